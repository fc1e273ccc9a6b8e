using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Game.Bench;

/// <summary>
/// Runs the desktop backend with an input script laid over what the window reads, holding the pointer where the
/// script last put it (the window's own pointer would otherwise pull it away between a press and its release).
/// </summary>
internal sealed class ScriptedWindowBackend(IBackend inner, InputScript script, IReadOnlyList<(float Time, Vector2 Position)> pointer) : IBackend
{
    private double _now;

    public bool ShouldClose => inner.ShouldClose;

    public void Initialize(World world) => inner.Initialize(world);

    public float BeginFrame(World world)
    {
        var seconds = inner.BeginFrame(world);
        for (var i = pointer.Count - 1; i >= 0; i--)
        {
            if (pointer[i].Time <= _now)
            {
                world.Input.MovePointer(pointer[i].Position);
                break;
            }
        }

        _now += seconds;
        script.Apply((float)_now, world.Input);
        return seconds;
    }

    public void Render(World world) => inner.Render(world);

    public void Dispose() => inner.Dispose();
}
