using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Branding;

/// <summary>
/// The game's own icon, painted in code at any size: a pastel runway running up to the finish's heart under the
/// lilac-to-pink sky of the menus, with two gold sparkles. The window shows it, and the packages carry it (see the tools' icon writer).
/// </summary>
public static class AppIcon
{
    /// <summary>The size the window's icon is painted at.</summary>
    public const int WindowSize = 64;

    private const float Units = 256f;

    private static readonly Color SkyTop = Color.FromHex("#B69CFF");
    private static readonly Color SkyBottom = Color.FromHex("#FF5FA2");
    private static readonly Color Heart = Color.White;
    private static readonly Color HeartShade = Color.FromHex("#FFD0E4");
    private static readonly Color Road = Color.FromHex("#FFF4E8");
    private static readonly Color Trim = Color.FromHex("#C2187A");
    private static readonly Color Sparkle = Color.FromHex("#FFD34D");

    /// <summary>The icon, <paramref name="size"/> pixels square, with a transparent outside its rounded corners.</summary>
    public static Texture Paint(int size)
    {
        var texture = new Texture("App Icon", size, size);
        var painter = new SpritePainter(texture);
        var s = size / Units;
        Sky(painter, s);
        Runway(painter, s);
        painter.Heart(new Vector2(128f, 163f) * s, 130f * s, HeartShade);
        painter.Heart(new Vector2(128f, 164f) * s, 112f * s, Heart);
        painter.Star(new Vector2(52f, 206f) * s, 24f * s, 7f * s, 4, Sparkle);
        painter.Star(new Vector2(206f, 112f) * s, 17f * s, 5f * s, 4, Sparkle);
        return painter.Finish();
    }

    /// <summary>The rounded square, shaded from lilac at the top to pink at the bottom (the pixels' rows run from the top).</summary>
    private static void Sky(SpritePainter painter, float s)
    {
        painter.RoundedRect(new Rect(0f, 0f, Units * s, Units * s), 56f * s, Color.White);
        var texture = painter.Target;
        for (var y = 0; y < texture.Height; y++)
        {
            var shade = Color.Lerp(SkyTop, SkyBottom, (y + 0.5f) / texture.Height);
            for (var x = 0; x < texture.Width; x++)
            {
                var coverage = texture.GetPixel(x, y).A;
                texture.SetPixel(x, y, shade.WithAlpha(coverage));
            }
        }
    }

    /// <summary>The road from the bottom edge to the horizon, with its trims and centre dashes in perspective.</summary>
    private static void Runway(SpritePainter painter, float s)
    {
        const float horizon = 128f;
        painter.Polygon([new Vector2(22f, 0f) * s, new Vector2(234f, 0f) * s, new Vector2(136f, horizon) * s, new Vector2(120f, horizon) * s], Trim);
        painter.Polygon([new Vector2(44f, 0f) * s, new Vector2(212f, 0f) * s, new Vector2(133f, horizon) * s, new Vector2(123f, horizon) * s], Road);
        for (var i = 0; i < 3; i++)
        {
            // Each dash is shorter and thinner than the one nearer the viewer.
            var bottom = new[] { 6f, 58f, 90f }[i];
            var top = new[] { 40f, 80f, 104f }[i];
            var width = new[] { 9f, 6f, 4f }[i];
            painter.Capsule(new Vector2(128f, bottom) * s, new Vector2(128f, top) * s, width * s, SkyBottom);
        }
    }
}
