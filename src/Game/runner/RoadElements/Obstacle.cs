using Engine.Core;
using Infrastructure.Services.FX;

namespace Runner.RoadElements;

/// <summary>Something on the road a runner runs into: it ends the run, or (a customizer) spoils the look.</summary>
public class Obstacle : Component
{
    public ObstacleType obstacleType;

    /// <summary>The effect spawned where a runner was killed by this obstacle.</summary>
    public FxEnum collideFX;

    /// <summary>Hides the obstacle.</summary>
    public virtual void OnKill() => GameObject.SetActive(false);
}
