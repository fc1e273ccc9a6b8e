/*
 * Paints the gift sprite on the first read of Gift and returns that same sprite afterwards, since
 * Lazy keeps its result.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using UI.Style;

namespace UI.Screens.Reward;

/// <summary>The reward screen's painted icons: a wrapped gift for items whose own icon is missing.</summary>
public static class RewardIcons
{
    private static readonly Lazy<Sprite> GiftSprite = new(() => SpritePainter.Icon("Gift", 256, painter =>
    {
        // Later shapes cover earlier ones and y grows upward: the lid, from 132 to 186, overlaps
        // the box's top at 156, and the ribbon then crosses both.
        painter.RoundedRect(new Rect(28f, 16f, 200f, 140f), 18f, UiPalette.Pink);
        painter.RoundedRect(new Rect(16f, 132f, 224f, 54f), 14f, UiPalette.Magenta);
        painter.RoundedRect(new Rect(110f, 16f, 36f, 170f), 6f, UiPalette.Yellow);
        painter.Ellipse(new Vector2(96f, 202f), new Vector2(38f, 22f), UiPalette.Yellow);
        painter.Ellipse(new Vector2(160f, 202f), new Vector2(38f, 22f), UiPalette.Yellow);
        painter.Circle(new Vector2(128f, 194f), 16f, UiPalette.CoinRim);
        painter.Ellipse(new Vector2(60f, 100f), new Vector2(10f, 24f), Color.White.WithAlpha(0.6f));
    }));

    public static Sprite Gift => GiftSprite.Value;
}
