namespace Engine.Core;

/// <summary>
/// Frame timing of a world. Scaled values follow <see cref="TimeScale"/>; unscaled ones are real time.
/// The host advances it once per frame.
/// </summary>
public sealed class Time
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, ignoring <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Frames started so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for; -1 means as fast as the backend allows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Multiplier of scaled time; 0 pauses it. Negative values are clamped to 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = MathF.Max(0f, value);
    }

    /// <summary>Longest real frame the world accepts, so a stall never snowballs into a huge step.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    internal void Advance(float realSeconds)
    {
        var step = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = step;
        DeltaTime = step * _timeScale;
        RealtimeSinceStartup += step;
        TimeSinceStart += DeltaTime;
    }
}
