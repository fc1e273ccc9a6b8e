using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Clips the object's children to its rectangle (the axis-aligned screen bounds when rotated), for drawing and
/// for the pointer: a point outside the mask hits none of the children.
/// </summary>
public sealed class RectMask : Component
{
}
