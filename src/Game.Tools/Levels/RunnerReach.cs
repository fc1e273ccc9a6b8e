using Content.Characters;
using Engine.Core;
using Runner.Player;

namespace Game.Tools.Levels;

/// <summary>
/// How far the player can steer while she runs: the band her centre stays in across the lane, half her width and
/// depth, and how much road she crosses sideways per unit run forward at full speed (the fastest she can be, so the
/// least room she has to dodge).
/// </summary>
public readonly record struct RunnerReach(float MinX, float MaxX, float HalfWidth, float HalfDepth, float SidewaysPerForward)
{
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
                movement.HorizontalSpeed / MathF.Max(movement.forwardSpeed, 0.01f));
        }
        finally
        {
            world.DestroyImmediate(player);
        }
    }
}
