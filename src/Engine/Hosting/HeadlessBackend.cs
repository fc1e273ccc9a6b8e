using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// A backend without a window: every frame lasts exactly <see cref="FixedStep"/> real seconds, nothing is drawn (a
/// picture asked for is refused), and input comes from an optional <see cref="InputScript"/>. Runs are deterministic
/// for a given seed and script.
/// </summary>
public sealed class HeadlessBackend(float fixedStep = 1f / 60f, InputScript? script = null, int width = 540, int height = 960) : IBackend
{
    private double _now;

    public float FixedStep { get; } = fixedStep;

    public InputScript? Script { get; set; } = script;

    /// <summary>Real seconds since the first frame, as the script sees them.</summary>
    public double Now => _now;

    public bool ShouldClose { get; set; }

    public void Initialize(World world) => world.Screen.SetSize(width, height);

    public float BeginFrame(World world)
    {
        _now += FixedStep;
        Script?.Apply((float)_now, world.Input);
        return FixedStep;
    }

    public void Render(World world)
    {
        var pictures = Rendering.PictureRequests.Of(world);
        if (pictures.IsPending)
            pictures.Complete(null, "pictures need the game's window (this run has none)");
    }

    public void Dispose()
    {
    }
}
