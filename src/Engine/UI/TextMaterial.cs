using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A named text look shared by many labels (a theme's title style): a face colour multiplied into the label's
/// colour and an outline that replaces the label's own (black when no colour is given).
/// </summary>
public sealed record TextMaterial(string Name, Color FaceColor, float OutlineWidth = 0f, Color? OutlineColor = null);
