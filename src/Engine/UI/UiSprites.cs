using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Built-in sprites the UI falls back on.</summary>
public static class UiSprites
{
    private static readonly Lazy<Sprite> WhiteSprite = new(() =>
    {
        var texture = new Texture("UI/White", 4, 4);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
                texture.SetPixel(x, y, Color.White);
        }

        return Sprite.Whole(texture);
    });

    /// <summary>A plain white sprite (radial fills of sprite-less images use it).</summary>
    public static Sprite White => WhiteSprite.Value;
}
