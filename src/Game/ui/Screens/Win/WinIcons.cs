using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using UI.Style;

namespace UI.Screens.Win;

/// <summary>The win screen's painted icons: a heart with a shine and a plain disc.</summary>
public static class WinIcons
{
    private static readonly Lazy<Sprite> HeartSprite = new(() => SpritePainter.Icon("Heart", 128, painter =>
    {
        painter.Heart(new Vector2(64f, 62f), 124f, UiPalette.Magenta);
        painter.Heart(new Vector2(64f, 60f), 108f, UiPalette.Pink);
        painter.Ellipse(new Vector2(40f, 80f), new Vector2(9f, 15f), Color.White.WithAlpha(0.75f));
    }));

    private static readonly Lazy<Sprite> DiscSprite = new(() => SpritePainter.Icon("Disc", 512, painter => painter.Circle(new Vector2(256f), 254f, Color.White)));

    /// <summary>A white disc with a soft edge; tint it, and fill it radially for wedges.</summary>
    public static Sprite Disc => DiscSprite.Value;

    /// <summary>A pink heart (draw it with a white image colour).</summary>
    public static Sprite Heart => HeartSprite.Value;
}
