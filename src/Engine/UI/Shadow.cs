using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A soft drop shadow under the graphic on the same object: a feathered rounded rectangle under an image, an
/// offset copy of the text under a label.
/// </summary>
public sealed class Shadow : Component
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.3f);

    /// <summary>Offset of the shadow in canvas units (down is negative y).</summary>
    public Vector2 EffectDistance { get; set; } = new(0f, -8f);

    /// <summary>Feather width in canvas units.</summary>
    public float Softness { get; set; } = 18f;

    /// <summary>Growth of the shadow beyond the graphic on every side, in canvas units.</summary>
    public float Spread { get; set; }
}
