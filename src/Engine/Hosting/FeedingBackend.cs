using Engine.Core;

namespace Engine.Hosting;

/// <summary>Runs another backend and lets <paramref name="feed"/> add input after the backend's own each frame (a bot, a replay).</summary>
public sealed class FeedingBackend(IBackend inner, Action<World> feed) : IBackend
{
    public bool ShouldClose => inner.ShouldClose;

    public void Initialize(World world) => inner.Initialize(world);

    public float BeginFrame(World world)
    {
        var seconds = inner.BeginFrame(world);
        feed(world);
        return seconds;
    }

    public void Render(World world) => inner.Render(world);

    public void Dispose() => inner.Dispose();
}
