namespace Engine.Audio;

/// <summary>
/// A mono sound held in memory as samples in −1..1. Clips are immutable once made; share them freely. A clip may
/// be made from a recipe whose samples are worked out on first use (on any thread, exactly once), so a game can
/// register many synthesised sounds without paying for them at start-up.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, int sampleRate, float[] samples)
        : this(name, sampleRate, samples.Length, new Lazy<float[]>(samples))
    {
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes when they are first needed.</summary>
    public AudioClip(string name, int sampleRate, int sampleCount, Func<float[]> render)
        : this(name, sampleRate, sampleCount, new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int sampleRate, int sampleCount, Lazy<float[]> samples)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip \"{name}\" needs a positive sample rate.");
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        _samples = samples;
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The samples, made now if the clip was made from a recipe and nobody needed them yet.</summary>
    public ReadOnlySpan<float> Samples => Prepare();

    public int SampleCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>True once the samples exist.</summary>
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>Makes the samples if they are not made yet (a recipe that gives the wrong count is a fault in it).</summary>
    public float[] Prepare()
    {
        var samples = _samples.Value;
        if (samples.Length != SampleCount)
            throw new InvalidOperationException($"Clip \"{Name}\" promised {SampleCount} samples but its recipe made {samples.Length}.");
        return samples;
    }

    public override string ToString() => Name;
}
