using System.Numerics;
using Engine.Rendering;

namespace UI.Style;

/// <summary>Icons painted in code once per run, in the palette's colours (draw them with a white image colour).</summary>
public static class UiIcons
{
    private static readonly Lazy<Sprite> StarSprite = new(PaintStar);
    private static readonly Lazy<Sprite> PlaySprite = new(PaintPlay);

    /// <summary>A gold star with a darker rim and a shine.</summary>
    public static Sprite Star => StarSprite.Value;

    /// <summary>A white play triangle with rounded corners (the video mark of reward buttons); tint it.</summary>
    public static Sprite Play => PlaySprite.Value;

    private static Sprite PaintStar() => SpritePainter.Icon("Star", 192, painter =>
    {
        var centre = new Vector2(96f, 92f);
        painter.Star(centre, 94f, 46f, 5, UiPalette.CoinRim);
        painter.Star(centre + new Vector2(0f, 3f), 78f, 38f, 5, UiPalette.Yellow);
        painter.Ellipse(centre + new Vector2(-22f, 26f), new Vector2(11f, 20f), UiPalette.White.WithAlpha(0.8f));
    });

    private static Sprite PaintPlay() => SpritePainter.Icon("Play", 64, painter =>
    {
        Vector2[] corners = [new(16f, 10f), new(16f, 54f), new(54f, 32f)];
        painter.Polygon(corners, UiPalette.White);
        foreach (var corner in corners)
            painter.Circle(corner + Vector2.Normalize(new Vector2(32f, 32f) - corner) * 5f, 5f, UiPalette.White);
    });
}
