using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using UI.Style;

namespace UI.Screens.Makeup;

/// <summary>The makeup variants' swatch: a round pan of colour in a ring, painted white to take the variant's colour.</summary>
public static class MakeupIcons
{
    private static readonly Lazy<Sprite> SwatchSprite = new(() => SpritePainter.Icon("Makeup Swatch", ScreenIcons.Size, Draw));

    public static Sprite Swatch => SwatchSprite.Value;

    private static void Draw(SpritePainter p)
    {
        p.Circle(new Vector2(64f), 48f, Color.White);
        p.Ring(new Vector2(64f), 58f, 6f, Color.White.WithAlpha(0.6f));
    }
}
