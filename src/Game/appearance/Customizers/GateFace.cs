using Engine.Core;
using Engine.Rendering;

namespace Entities.Customizers;

/// <summary>Puts sprites on the flat parts of a gate (its background and icon), each a textured quad with its own material.</summary>
public static class GateFace
{
    /// <summary>Shows the sprite named <paramref name="sprite"/> on <paramref name="quad"/>; an unknown name leaves the quad as it is.</summary>
    public static void SetSprite(MeshRenderer? quad, string sprite)
    {
        if (quad is null || sprite.Length == 0)
            return;
        if (AssetLibrary<Sprite>.Of(quad.World).Get(sprite) is { } found)
            quad.Material!.MainTexture = found.Texture;
        else
            quad.World.Log.Warning($"Gate \"{quad.GameObject.Name}\": no sprite named \"{sprite}\".");
    }

    public static void SetColor(MeshRenderer? quad, Color color)
    {
        if (quad is not null)
            quad.Material!.Color = color;
    }
}
