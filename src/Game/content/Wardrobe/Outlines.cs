using System.Numerics;

namespace Content.Wardrobe;

/// <summary>Flat outlines (x right, y up) that garments extrude: stars, hearts, moons, feathered and bat wings, a cape.</summary>
public static class Outlines
{
    public static Vector2[] Star(float outer, float inner, int points = 5)
    {
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            outline[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return outline;
    }

    public static Vector2[] Heart(float size)
    {
        var outline = new Vector2[32];
        for (var i = 0; i < outline.Length; i++)
        {
            var t = i * 2f * MathF.PI / outline.Length;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            outline[i] = new Vector2(x, y) * (size / 32f);
        }

        Array.Reverse(outline);
        return outline;
    }

    /// <summary>A crescent moon opening to the right.</summary>
    public static Vector2[] Moon(float radius)
    {
        var outline = new List<Vector2>();
        for (var i = 0; i <= 16; i++)
        {
            var a = MathF.PI * 0.5f + i * MathF.PI / 16f;
            outline.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }

        for (var i = 15; i >= 1; i--)
        {
            var a = MathF.PI * 0.5f + i * MathF.PI / 16f;
            outline.Add(new Vector2(MathF.Cos(a) * 0.55f + 0.1f, MathF.Sin(a) * 0.85f) * radius);
        }

        return [.. outline];
    }

    /// <summary>A feathered wing spreading to the right of its root at the origin, tip up and out.</summary>
    public static Vector2[] FeatherWing(float span) => Scale(span,
    [
        new(0f, 0.05f), new(0.3f, 0.32f), new(0.62f, 0.5f), new(0.92f, 0.56f), new(1f, 0.42f), new(0.9f, 0.3f), new(0.96f, 0.18f),
        new(0.82f, 0.08f), new(0.86f, -0.04f), new(0.68f, -0.1f), new(0.7f, -0.22f), new(0.5f, -0.24f), new(0.46f, -0.36f), new(0.28f, -0.3f),
        new(0.1f, -0.16f), new(0f, -0.06f),
    ]);

    /// <summary>A bat wing spreading to the right of its root, with scalloped lower edge.</summary>
    public static Vector2[] BatWing(float span) => Scale(span,
    [
        new(0f, 0.05f), new(0.35f, 0.3f), new(0.7f, 0.42f), new(1f, 0.36f), new(0.9f, 0.1f), new(0.78f, 0.16f), new(0.66f, -0.06f),
        new(0.5f, 0.04f), new(0.36f, -0.14f), new(0.22f, -0.04f), new(0f, -0.1f),
    ]);

    /// <summary>A cape hanging down from its top edge at the origin, wider at the hem.</summary>
    public static Vector2[] Cape(float top, float hem, float length) =>
    [
        new(-top, 0f), new(top, 0f), new(hem, -length * 0.6f), new(hem * 1.05f, -length), new(hem * 0.35f, -length * 0.96f),
        new(0f, -length * 1.02f), new(-hem * 0.35f, -length * 0.96f), new(-hem * 1.05f, -length), new(-hem, -length * 0.6f),
    ];

    /// <summary>A high fan collar standing behind the neck.</summary>
    public static Vector2[] Collar(float width, float height) =>
    [
        new(-width * 0.35f, 0f), new(width * 0.35f, 0f), new(width, height * 0.8f), new(width * 0.7f, height), new(0f, height * 0.85f),
        new(-width * 0.7f, height), new(-width, height * 0.8f),
    ];

    /// <summary>A kite-shaped tie hanging from its knot at the origin.</summary>
    public static Vector2[] Tie(float width, float length) =>
        [new(-width * 0.4f, 0f), new(width * 0.4f, 0f), new(width, -length * 0.8f), new(0f, -length), new(-width, -length * 0.8f)];

    private static Vector2[] Scale(float by, Vector2[] points) => Array.ConvertAll(points, p => p * by);
}
