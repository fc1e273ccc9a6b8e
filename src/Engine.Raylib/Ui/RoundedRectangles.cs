using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib.Ui;

/// <summary>
/// Rounded, feathered rectangles as triangles with per-vertex alpha: a solid core inset by half the softness,
/// and a ring that fades to transparent outside it. With no softness the ring is one pixel wide, which
/// antialiases the edge. Coordinates are raylib's (origin top-left, y down).
/// </summary>
internal static class RoundedRectangles
{
    private const int MaxSegments = 12;
    private static readonly Vector2[] Inner = new Vector2[(MaxSegments + 1) * 4];
    private static readonly Vector2[] Outer = new Vector2[(MaxSegments + 1) * 4];

    public static void Fill(float x, float y, float width, float height, float radius, float softness, RColor color)
    {
        if (width <= 0f || height <= 0f || color.A == 0)
            return;
        var half = MathF.Min(width, height) * 0.5f;
        radius = Math.Clamp(radius, 0f, half);
        var fringe = MathF.Max(softness, 0f) * 0.5f + 0.5f;
        var inset = MathF.Min(fringe, half);
        var segments = radius + fringe < 1f ? 0 : Math.Clamp((int)((radius + fringe) / 3.5f) + 2, 2, MaxSegments);
        var count = Outline(Inner, x + inset, y + inset, width - 2f * inset, height - 2f * inset, MathF.Max(radius - inset, 0f), segments);
        Outline(Outer, x - fringe, y - fringe, width + 2f * fringe, height + 2f * fringe, radius + fringe, segments);

        // Few calls per vertex: the solid fan shares one colour, the fading ring is quads of two colours.
        Rlgl.CheckRenderBatchLimit(count * 12);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        for (var i = 1; i + 1 < count; i++)
        {
            Rlgl.Vertex2f(Inner[0].X, Inner[0].Y);
            Rlgl.Vertex2f(Inner[i + 1].X, Inner[i + 1].Y);
            Rlgl.Vertex2f(Inner[i].X, Inner[i].Y);
        }

        Rlgl.End();
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < count; i++)
        {
            var j = i + 1 == count ? 0 : i + 1;
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.Vertex2f(Inner[i].X, Inner[i].Y);
            Rlgl.Vertex2f(Inner[j].X, Inner[j].Y);
            Rlgl.Color4ub(color.R, color.G, color.B, 0);
            Rlgl.Vertex2f(Outer[j].X, Outer[j].Y);
            Rlgl.Vertex2f(Outer[i].X, Outer[i].Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Corner arcs clockwise on screen from the top-left corner; returns the number of points.</summary>
    private static int Outline(Vector2[] points, float x, float y, float width, float height, float radius, int segments)
    {
        radius = MathF.Min(radius, MathF.Max(0f, MathF.Min(width, height) * 0.5f));
        width = MathF.Max(width, 0f);
        height = MathF.Max(height, 0f);
        Span<Vector2> centres =
        [
            new(x + radius, y + radius),
            new(x + width - radius, y + radius),
            new(x + width - radius, y + height - radius),
            new(x + radius, y + height - radius),
        ];
        var n = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var start = MathF.PI * (1f + corner * 0.5f);
            for (var s = 0; s <= segments; s++)
            {
                var angle = start + (segments == 0 ? 0f : MathF.PI * 0.5f * s / segments);
                points[n++] = centres[corner] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            }
        }

        return n;
    }

}
