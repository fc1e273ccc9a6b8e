using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Core.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The sky behind the 3D view: horizontal bands whose colours follow <see cref="RenderSettings.SkyColorAt"/> at
/// the elevation each screen row looks along, so the horizon stays put as the camera pitches. It is drawn after
/// the opaque objects at the far end of the depth range, so only the pixels nothing covers are filled.
/// </summary>
internal static class SkyRenderer
{
    private const int Bands = 24;

    // Eye depth in raylib's 2D projection (near 0, far 1) that lands just in front of the cleared depth.
    private const float FarDepth = -0.99999f;

    /// <summary>Draws the bands; expects the 2D projection and an enabled depth test.</summary>
    public static void Draw(RenderSettings settings, in ViewInfo view, int width, int height)
    {
        var pitch = MathF.Asin(Math.Clamp(view.Forward.Y, -1f, 1f));
        var tanHalf = MathF.Tan(view.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var top = ColorAt(settings, pitch, tanHalf, 1f);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (var i = 0; i < Bands; i++)
        {
            var y0 = (float)height * i / Bands;
            var y1 = (float)height * (i + 1) / Bands;
            var bottom = ColorAt(settings, pitch, tanHalf, 1f - 2f * (i + 1) / Bands);
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Vertex(0f, y0, top);
            Vertex(0f, y1, bottom);
            Vertex(width, y1, bottom);
            Vertex(width, y0, top);
            Rlgl.End();
            top = bottom;
        }

        Rlgl.DrawRenderBatchActive();
    }

    private static void Vertex(float x, float y, Color color)
    {
        Rlgl.Color4f(color.R, color.G, color.B, 1f);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(x, y, FarDepth);
    }

    private static Color ColorAt(RenderSettings settings, float pitch, float tanHalf, float ndcY)
    {
        var elevation = (pitch + MathF.Atan(ndcY * tanHalf)) * MathUtil.Rad2Deg;
        return settings.SkyColorAt(elevation);
    }
}
