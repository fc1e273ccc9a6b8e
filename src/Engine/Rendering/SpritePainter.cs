using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws antialiased shapes into a <see cref="Texture"/> so content can make its icons and particle sprites in
/// code. Coordinates are texture pixels with the origin at the bottom-left corner, y up; shapes are blended over
/// what is already there. Call <see cref="Texture.MarkChanged"/> (or <see cref="Finish"/>) after drawing.
/// </summary>
public sealed class SpritePainter(Texture target)
{
    public Texture Target { get; } = target;

    /// <summary>
    /// Makes a new texture of <paramref name="size"/> × <paramref name="size"/> and returns it as a sprite;
    /// <paramref name="draw"/> paints it when its pixels are first needed.
    /// </summary>
    public static Sprite Icon(string name, int size, Action<SpritePainter> draw) =>
        Sprite.Whole(new Texture(name, size, size, texture =>
        {
            var painter = new SpritePainter(texture);
            draw(painter);
            painter.Finish();
        }));

    /// <summary>A white disc fading to transparent at its edge: the default particle and blob-shadow sprite.</summary>
    public static Texture SoftDot(int size = 64, float hardness = 0.2f)
    {
        var texture = new Texture("SoftDot", size, size);
        var centre = size * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(centre)) / centre;
                var a = d >= 1f ? 0f : d <= hardness ? 1f : 1f - (d - hardness) / (1f - hardness);
                texture.SetPixel(x, y, Color.White.WithAlpha(a * a * (3f - 2f * a)));
            }
        }

        texture.MarkChanged();
        return texture;
    }

    public Texture Finish()
    {
        Target.MarkChanged();
        return Target;
    }

    public void Clear(Color color)
    {
        for (var y = 0; y < Target.Height; y++)
        {
            for (var x = 0; x < Target.Width; x++)
                Target.SetPixel(x, y, color);
        }
    }

    public void Circle(Vector2 center, float radius, Color color) =>
        Shape(center - new Vector2(radius), center + new Vector2(radius), color, p => Vector2.Distance(p, center) - radius);

    public void Ring(Vector2 center, float radius, float thickness, Color color) =>
        Shape(center - new Vector2(radius + thickness), center + new Vector2(radius + thickness), color,
            p => MathF.Abs(Vector2.Distance(p, center) - radius) - thickness * 0.5f);

    public void RoundedRect(Rect rect, float cornerRadius, Color color)
    {
        var half = rect.Size * 0.5f;
        var centre = rect.Center;
        var r = Math.Clamp(cornerRadius, 0f, MathF.Min(half.X, half.Y));
        Shape(rect.Min, rect.Max, color, p =>
        {
            var q = Vector2.Abs(p - centre) - half + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        });
    }

    /// <summary>A line with round ends (limbs of silhouettes, ticks, crosses).</summary>
    public void Capsule(Vector2 from, Vector2 to, float radius, Color color)
    {
        var min = Vector2.Min(from, to) - new Vector2(radius);
        var max = Vector2.Max(from, to) + new Vector2(radius);
        var segment = to - from;
        var lengthSquared = MathF.Max(segment.LengthSquared(), 1e-12f);
        Shape(min, max, color, p =>
        {
            var t = Math.Clamp(Vector2.Dot(p - from, segment) / lengthSquared, 0f, 1f);
            return Vector2.Distance(p, from + segment * t) - radius;
        });
    }

    public void Ellipse(Vector2 center, Vector2 radii, Color color)
    {
        var scale = MathF.Min(radii.X, radii.Y);
        Shape(center - radii, center + radii, color, p =>
        {
            var q = (p - center) / radii;
            return (q.Length() - 1f) * scale;
        });
    }

    /// <summary>A star with <paramref name="points"/> tips; the first tip points up, turned by <paramref name="rotationDegrees"/>.</summary>
    public void Star(Vector2 center, float outerRadius, float innerRadius, int points, Color color, float rotationDegrees = 0f)
    {
        points = Math.Max(2, points);
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = MathF.PI * 0.5f + rotationDegrees * MathUtil.Deg2Rad + MathF.PI * i / points;
            var r = i % 2 == 0 ? outerRadius : innerRadius;
            outline[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }

        Polygon(outline, color);
    }

    /// <summary>A heart whose width and height are about <paramref name="size"/>, point down.</summary>
    public void Heart(Vector2 center, float size, Color color)
    {
        const int steps = 96;
        var outline = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var t = 2f * MathF.PI * i / steps;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            outline[i] = center + new Vector2(x, y + 2.5f) * (size / 33f);
        }

        Polygon(outline, color);
    }

    /// <summary>Any simple outline (the silhouettes of pets and garments), filled.</summary>
    public void Polygon(IReadOnlyList<Vector2> outline, Color color)
    {
        if (outline.Count < 3)
            return;
        var min = outline[0];
        var max = outline[0];
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        Shape(min, max, color, p => PolygonDistance(outline, p));
    }

    /// <summary>Blends <paramref name="color"/> over pixels by coverage from a signed distance in pixels (negative inside).</summary>
    private void Shape(Vector2 min, Vector2 max, Color color, Func<Vector2, float> signedDistance)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var x1 = Math.Min(Target.Width - 1, (int)MathF.Ceiling(max.X) + 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        var y1 = Math.Min(Target.Height - 1, (int)MathF.Ceiling(max.Y) + 1);
        var pixels = Target.Pixels;
        var width = Target.Width;
        // Full cover by an opaque colour leaves exactly that colour, whatever was under it: no blend needed.
        var opaque = color.A == 1f;
        var (r, g, b) = (Texture.ToByte(color.R), Texture.ToByte(color.G), Texture.ToByte(color.B));
        for (var y = y0; y <= y1; y++)
        {
            var rowStart = (Target.Height - 1 - y) * width;
            for (var x = x0; x <= x1; x++)
            {
                var coverage = Math.Clamp(0.5f - signedDistance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage <= 0f)
                    continue;
                var i = (rowStart + x) * 4;
                if (opaque && coverage == 1f)
                {
                    pixels[i] = r;
                    pixels[i + 1] = g;
                    pixels[i + 2] = b;
                    pixels[i + 3] = 255;
                    continue;
                }

                var under = new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
                var blended = Over(under, color.WithAlpha(color.A * coverage));
                pixels[i] = Texture.ToByte(blended.R);
                pixels[i + 1] = Texture.ToByte(blended.G);
                pixels[i + 2] = Texture.ToByte(blended.B);
                pixels[i + 3] = Texture.ToByte(blended.A);
            }
        }
    }

    private static Color Over(Color dst, Color src)
    {
        var a = src.A + dst.A * (1f - src.A);
        if (a <= 1e-6f)
            return Color.Clear;
        var k = dst.A * (1f - src.A);
        return new Color((src.R * src.A + dst.R * k) / a, (src.G * src.A + dst.G * k) / a, (src.B * src.A + dst.B * k) / a, a);
    }

    private static float PolygonDistance(IReadOnlyList<Vector2> polygon, Vector2 p)
    {
        var distance = float.MaxValue;
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var a = polygon[j];
            var b = polygon[i];
            var e = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, e) / MathF.Max(e.LengthSquared(), 1e-12f), 0f, 1f);
            distance = MathF.Min(distance, Vector2.Distance(p, a + e * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * e.X)
                inside = !inside;
        }

        return inside ? -distance : distance;
    }
}
