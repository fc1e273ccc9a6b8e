using Engine.Core;

namespace Engine.Tweening;

/// <summary>Entry point to a world's <see cref="TweenEngine"/>.</summary>
public static class Tweens
{
    /// <summary>The world's tween engine, created and registered to run after Update on first use.</summary>
    public static TweenEngine Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Systems.Find<TweenEngine>() ?? Create(world);
    }

    // Apart, so the lookup above allocates no closure on every call.
    private static TweenEngine Create(World world) => world.Systems.GetOrAdd(() => new TweenEngine(world), FrameStage.AfterUpdate);
}
