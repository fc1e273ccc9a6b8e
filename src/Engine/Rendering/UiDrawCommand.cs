using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>What a UI draw command draws.</summary>
public enum UiDrawKind
{
    /// <summary>A solid (optionally rounded, optionally feathered) rectangle.</summary>
    Rectangle,

    /// <summary>A sprite, stretched or nine-sliced, optionally filled partially.</summary>
    Sprite,

    /// <summary>Text inside a rectangle, aligned, optionally wrapped and outlined.</summary>
    Text,

    /// <summary>Starts clipping later commands to <see cref="UiDrawCommand.Rect"/> (nested clips intersect).</summary>
    PushClip,

    /// <summary>Ends the innermost clip.</summary>
    PopClip,

    /// <summary>
    /// The picture of the UI layer's 3D objects, laid again inside <see cref="UiDrawCommand.Rect"/> over what was drawn
    /// before it (a 3D preview standing on an opaque card).
    /// </summary>
    LayerPicture,
}

/// <summary>
/// One UI drawing instruction in screen pixels (origin bottom-left). Commands are plain values kept in a reused
/// buffer; drawing the UI allocates nothing per frame.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;

    /// <summary>Target rectangle in screen pixels, before <see cref="Rotation"/>.</summary>
    public Rect Rect;

    /// <summary>Fill colour, sprite tint or text colour; alpha already multiplied by any group alpha.</summary>
    public Color Color;

    /// <summary>Corner radius in pixels for rectangles.</summary>
    public float CornerRadius;

    /// <summary>Edge feather in pixels for rectangles (a soft shadow is a dark rectangle with a large softness).</summary>
    public float Softness;

    /// <summary>Degrees counter-clockwise around <see cref="Pivot"/>.</summary>
    public float Rotation;

    /// <summary>Rotation centre in screen pixels.</summary>
    public Vector2 Pivot;

    public Sprite? Sprite;

    public FillMethod FillMethod;

    /// <summary>0..1 share shown when <see cref="FillMethod"/> is not <see cref="FillMethod.None"/>.</summary>
    public float FillAmount;

    /// <summary>Horizontal: from the right; vertical: from the top; radial: counter-clockwise.</summary>
    public bool FillReversed;

    /// <summary>Keep the sprite's aspect ratio inside <see cref="Rect"/>.</summary>
    public bool PreserveAspect;

    public string? Text;

    /// <summary>Font size in pixels.</summary>
    public float FontSize;

    public TextAnchor Alignment;

    public bool Wrap;

    public float OutlineWidth;

    public Color OutlineColor;
}
