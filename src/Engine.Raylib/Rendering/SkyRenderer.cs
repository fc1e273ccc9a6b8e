using Engine.Core;
using Engine.Rendering;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The sky behind the 3D view: horizontal bands whose colours follow <see cref="RenderSettings.SkyColorAt"/> at
/// the elevation each screen row looks along, so the horizon stays put as the camera pitches.
/// </summary>
internal static class SkyRenderer
{
    private const int Bands = 24;

    public static void Draw(RenderSettings settings, in ViewInfo view, int width, int height)
    {
        var pitch = MathF.Asin(Math.Clamp(view.Forward.Y, -1f, 1f));
        var tanHalf = MathF.Tan(view.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var previous = ColorAt(settings, pitch, tanHalf, 1f);
        for (var i = 0; i < Bands; i++)
        {
            var y0 = height * i / Bands;
            var y1 = height * (i + 1) / Bands;
            var next = ColorAt(settings, pitch, tanHalf, 1f - 2f * (i + 1) / Bands);
            Raylib_cs.Raylib.DrawRectangleGradientV(0, y0, width, y1 - y0, previous, next);
            previous = next;
        }
    }

    private static RColor ColorAt(RenderSettings settings, float pitch, float tanHalf, float ndcY)
    {
        var elevation = (pitch + MathF.Atan(ndcY * tanHalf)) * MathUtil.Rad2Deg;
        return RaylibColors.From(settings.SkyColorAt(elevation));
    }
}
