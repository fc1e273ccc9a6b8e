using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A region of a texture drawn in the UI. <see cref="Border"/> (left, bottom, right, top, in texture pixels)
/// marks the edges kept unstretched when the sprite is drawn nine-sliced.
/// </summary>
public sealed record Sprite(Texture Texture, Rect Region, Vector4 Border = default)
{
    public static Sprite Whole(Texture texture, Vector4 border = default) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), border);

    public string Name => Texture.Name;

    public bool IsSliced => Border != Vector4.Zero;
}
