using Content.Characters;
using Engine.Core;
using Runner.Player;

namespace Game.Tools.Levels;

/// <summary>
/// How the player steers while she runs, as her movement does it frame by frame: the band her centre stays in across
/// the lane, half her width and depth, her sideways speed at full deflection, the smoothing rate of the sideways
/// input, and her full forward speed (the fastest she can run, so the least room she has to dodge).
/// </summary>
public readonly record struct RunnerReach(float MinX, float MaxX, float HalfWidth, float HalfDepth, float SidewaysSpeed, float Smoothing, float ForwardSpeed)
{
    /// <summary>The step the steering is followed in: one frame at the game's rate.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>Reads the reach from the player's runner template.</summary>
    public static RunnerReach Of(World world)
    {
        var player = world.Templates.Instantiate(CharacterTemplates.Player);
        try
        {
            var movement = player.GetComponent<PlayerMovement>()
                ?? throw new InvalidOperationException($"The template \"{CharacterTemplates.Player}\" has no player movement.");
            var size = RunnerModel.ContactSize;
            return new RunnerReach(
                movement.horizontalLimits.X, movement.horizontalLimits.Y, size.X * 0.5f, size.Z * 0.5f,
                movement.HorizontalSpeed, movement.inertiaOn ? movement.horizontalInertiaFactor : float.PositiveInfinity,
                MathF.Max(movement.forwardSpeed, 0.01f));
        }
        finally
        {
            world.DestroyImmediate(player);
        }
    }
}
