using Engine.Core;
using Engine.Hosting;

namespace Game.Desktop;

/// <summary>Runs another backend and lays the command line's scripted input over the input it reads each frame.</summary>
internal sealed class ScriptedInputBackend(IBackend inner, ScriptedInput input) : IBackend
{
    // Seconds since the start in double: adding 1/60 s in single precision drifts by seconds over an hour.
    private double _now;

    public bool ShouldClose => inner.ShouldClose;

    public void Initialize(World world) => inner.Initialize(world);

    public float BeginFrame(World world)
    {
        var held = input.PointerAt((float)_now);
        var seconds = inner.BeginFrame(world);
        _now += seconds;
        // Put the pointer back where the script holds it, cancelling the real mouse's movement.
        if (held is { } position)
            world.Input.MovePointer(position);
        input.Script.Apply((float)_now, world.Input);
        return seconds;
    }

    public void Render(World world) => inner.Render(world);

    public void Dispose() => inner.Dispose();
}
