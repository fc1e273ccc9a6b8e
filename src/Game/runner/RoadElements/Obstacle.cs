using Engine.Core;
using Infrastructure.Services.FX;

namespace Runner.RoadElements;

/// <summary>An obstacle on the track: it ends the run (<see cref="ObstacleType.Kill"/>) or spoils the look through its customizer.</summary>
public class Obstacle : Component
{
    public ObstacleType obstacleType;

    /// <summary>The effect spawned where a runner is killed by it.</summary>
    public FxEnum collideFX;

    public bool Kills => obstacleType == ObstacleType.Kill;

    public virtual void OnKill() => GameObject.SetActive(false);
}
