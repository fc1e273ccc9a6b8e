using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib.Ui;

/// <summary>
/// Sprites as textured quads: stretched or nine-sliced, fitted to keep their aspect, and partly filled
/// horizontally, vertically (by clipping the quads) or radially (a fan around the centre, clockwise from the
/// top unless reversed). Works in engine screen coordinates (origin bottom-left) and flips to raylib's on output.
/// </summary>
internal static class SpriteQuads
{
    private static readonly Vector2[] FanPositions = new Vector2[8];

    /// <summary>Draws <paramref name="command"/>'s sprite (already known to be set) with texture <paramref name="texture"/>.</summary>
    public static void Draw(in UiDrawCommand command, Texture2D texture, float screenHeight)
    {
        var sprite = command.Sprite!;
        var rect = command.PreserveAspect ? Fit(command.Rect, sprite.Region.Width, sprite.Region.Height) : command.Rect;
        var color = Rendering.RaylibColors.From(command.Color);
        var uv = UvRect(sprite);
        Rlgl.SetTexture(texture.Id);
        if (command.FillMethod == FillMethod.Radial360 && command.FillAmount < 1f)
        {
            Radial(rect, uv, command.FillAmount, command.FillReversed, color, screenHeight);
            Rlgl.SetTexture(0);
            return;
        }

        var clip = FillClip(rect, command.FillMethod, command.FillAmount, command.FillReversed);
        if (sprite.IsSliced)
            NineSlice(rect, sprite, uv, clip, color, screenHeight);
        else
            Quad(rect, uv, clip, color, screenHeight);
        Rlgl.SetTexture(0);
    }

    /// <summary>The part of <paramref name="rect"/> a horizontal or vertical fill shows.</summary>
    public static Rect FillClip(Rect rect, FillMethod method, float amount, bool reversed)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return method switch
        {
            FillMethod.Horizontal => reversed
                ? new Rect(rect.XMax - rect.Width * amount, rect.Y, rect.Width * amount, rect.Height)
                : new Rect(rect.X, rect.Y, rect.Width * amount, rect.Height),
            FillMethod.Vertical => reversed
                ? new Rect(rect.X, rect.YMax - rect.Height * amount, rect.Width, rect.Height * amount)
                : new Rect(rect.X, rect.Y, rect.Width, rect.Height * amount),
            _ => rect,
        };
    }

    /// <summary>The largest rectangle of the given aspect centred in <paramref name="rect"/>.</summary>
    public static Rect Fit(Rect rect, float width, float height)
    {
        if (width <= 0f || height <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return rect;
        var scale = MathF.Min(rect.Width / width, rect.Height / height);
        var w = width * scale;
        var h = height * scale;
        return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y + (rect.Height - h) * 0.5f, w, h);
    }

    /// <summary>Texture coordinates of the sprite's region (u right, v up from the bottom of the texture).</summary>
    private static Rect UvRect(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.Region;
        return new Rect(r.X / t.Width, r.Y / t.Height, r.Width / t.Width, r.Height / t.Height);
    }

    private static void NineSlice(Rect rect, Sprite sprite, Rect uv, Rect clip, RColor color, float screenHeight)
    {
        var border = sprite.Border; // left, bottom, right, top in texture pixels
        var shrink = MathF.Min(1f, MathF.Min(rect.Width / MathF.Max(border.X + border.Z, 1e-3f), rect.Height / MathF.Max(border.Y + border.W, 1e-3f)));
        Span<float> xs = [rect.X, rect.X + border.X * shrink, rect.XMax - border.Z * shrink, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Y * shrink, rect.YMax - border.W * shrink, rect.YMax];
        var tw = sprite.Texture.Width;
        var th = sprite.Texture.Height;
        Span<float> us = [uv.X, uv.X + border.X / tw, uv.XMax - border.Z / tw, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + border.Y / th, uv.YMax - border.W / th, uv.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var cellUv = new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                Quad(cell, cellUv, clip, color, screenHeight);
            }
        }
    }

    /// <summary>One quad of <paramref name="rect"/> showing <paramref name="uv"/>, cut down to <paramref name="clip"/>.</summary>
    private static void Quad(Rect rect, Rect uv, Rect clip, RColor color, float screenHeight)
    {
        var x0 = MathF.Max(rect.X, clip.X);
        var x1 = MathF.Min(rect.XMax, clip.XMax);
        var y0 = MathF.Max(rect.Y, clip.Y);
        var y1 = MathF.Min(rect.YMax, clip.YMax);
        if (x1 <= x0 || y1 <= y0)
            return;
        var u0 = uv.X + (x0 - rect.X) / rect.Width * uv.Width;
        var u1 = uv.X + (x1 - rect.X) / rect.Width * uv.Width;
        var v0 = uv.Y + (y0 - rect.Y) / rect.Height * uv.Height;
        var v1 = uv.Y + (y1 - rect.Y) / rect.Height * uv.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(x0, y1, u0, v1, screenHeight);
        Vertex(x0, y0, u0, v0, screenHeight);
        Vertex(x1, y0, u1, v0, screenHeight);
        Vertex(x1, y1, u1, v1, screenHeight);
        Rlgl.End();
    }

    /// <summary>A pie of <paramref name="amount"/> × 360° from the top, clockwise (counter-clockwise when reversed).</summary>
    private static void Radial(Rect rect, Rect uv, float amount, bool reversed, RColor color, float screenHeight)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
            return;
        var centre = rect.Center;
        var half = rect.Size * 0.5f;
        var sweep = amount * MathF.PI * 2f;
        var direction = reversed ? -1f : 1f;

        // Points on the rectangle's edge at the start, at every corner passed, and at the end.
        var count = 0;
        FanPositions[count++] = EdgePoint(0f, half);
        for (var corner = 0; corner < 4; corner++)
        {
            var cornerAngle = MathF.PI * 0.25f + corner * MathF.PI * 0.5f;
            if (cornerAngle < sweep)
                FanPositions[count++] = EdgePoint(cornerAngle * direction, half);
        }

        FanPositions[count++] = EdgePoint(sweep * direction, half);
        // Each fan triangle goes out as a quad with its last corner doubled: starting a triangle batch would drop
        // the texture set for this draw, and the pie would lose its sprite's shape.
        Rlgl.CheckRenderBatchLimit(count * 4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i + 1 < count; i++)
        {
            FanVertex(centre, Vector2.Zero, rect, uv, screenHeight);
            FanVertex(centre, FanPositions[i], rect, uv, screenHeight);
            FanVertex(centre, FanPositions[i + 1], rect, uv, screenHeight);
            FanVertex(centre, FanPositions[i + 1], rect, uv, screenHeight);
        }

        Rlgl.End();
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (clockwise from up) leaves a box of half size <paramref name="half"/>.</summary>
    private static Vector2 EdgePoint(float angle, Vector2 half)
    {
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var scale = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? 1f / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-6f ? 1f / MathF.Abs(direction.Y) : float.MaxValue);
        return direction * scale * half;
    }

    private static void FanVertex(Vector2 centre, Vector2 offset, Rect rect, Rect uv, float screenHeight)
    {
        var p = centre + offset;
        var u = uv.X + (p.X - rect.X) / rect.Width * uv.Width;
        var v = uv.Y + (p.Y - rect.Y) / rect.Height * uv.Height;
        Vertex(p.X, p.Y, u, v, screenHeight);
    }

    private static void Vertex(float x, float y, float u, float v, float screenHeight)
    {
        // Texture rows are stored from the top, so v (up from the bottom) maps to 1 − v.
        Rlgl.TexCoord2f(u, 1f - v);
        Rlgl.Vertex2f(x, screenHeight - y);
    }
}
