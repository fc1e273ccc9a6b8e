using Engine.Core;

namespace Engine.Rendering.Painting;

/// <summary>
/// A paint sphere: every frame while it is active it paints its colour (times its pattern texture) into every
/// enabled <see cref="PaintSurface"/> its sphere touches. The makeup tool carries one.
/// </summary>
public sealed class PaintBrush : Component
{
    /// <summary>Sphere radius in world units.</summary>
    public float Radius { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.FromHex("#FF5FA2");

    /// <summary>Pattern multiplied with <see cref="Color"/>, sampled at the painted texel's texture coordinate.</summary>
    public Texture? Pattern { get; set; }

    /// <summary>Share of the radius painted at full strength; the rest fades out.</summary>
    public float Hardness { get; set; } = 0.8f;

    /// <summary>Texels touched by the last frame's painting.</summary>
    public int LastPainted { get; private set; }

    protected internal override void LateUpdate()
    {
        var surfaces = PaintRegistry.Of(World).Surfaces;
        var center = Transform.Position;
        var painted = 0;
        for (var i = 0; i < surfaces.Count; i++)
            painted += surfaces[i].Paint(center, Radius, Color, Pattern, Hardness);
        LastPainted = painted;
    }
}
