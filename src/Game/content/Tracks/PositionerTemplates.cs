using System.Numerics;
using Engine.Core;
using Runner.Level;

namespace Content.Tracks;

/// <summary>Group layouts of spots along the track: a straight row, a curve to one side and a snake across the lane.</summary>
public static class PositionerTemplates
{
    public const string Straight = "Track/Positioners Straight";
    public const string Curve = "Track/Positioners Curve";
    public const string Snake = "Track/Positioners Snake";
    private const int Spots = 6;
    private const float Spacing = 2f;

    public static void Register(World world)
    {
        world.Templates.Register(Straight, static w => Build(w, "Positioners Straight", static i => Vector2.Zero with { Y = i * Spacing }));
        world.Templates.Register(Curve, static w => Build(w, "Positioners Curve", static i => new Vector2(1.2f * MathF.Sin(i * MathF.PI / (Spots - 1)), i * Spacing)));
        world.Templates.Register(Snake, static w => Build(w, "Positioners Snake", static i => new Vector2(1.5f * MathF.Sin(i * MathF.PI * 2f / (Spots - 1)), i * Spacing)));
    }

    /// <summary>Spots at local (x, 0, z) for <paramref name="spot"/>(i) = (x, z), centred on the positioner along z.</summary>
    private static GameObject Build(World world, string name, Func<int, Vector2> spot)
    {
        var root = world.CreateObject(name);
        root.AddComponent<PositionerAfterPath>();
        var half = (Spots - 1) * Spacing * 0.5f;
        for (var i = 0; i < Spots; i++)
        {
            var p = spot(i);
            var child = world.CreateObject("Spot " + i, root.Transform);
            child.Transform.LocalPosition = new Vector3(p.X, 0f, p.Y - half);
            child.AddComponent<MonoSpawner>();
        }

        return root;
    }
}
