namespace Engine.UI;

/// <summary>How a reference resolution is fitted to a screen of another aspect ratio.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends, on a logarithmic scale, between matching the width (0) and the height (1).</summary>
    MatchWidthOrHeight,

    /// <summary>The canvas is never smaller than the reference: the whole reference area stays visible.</summary>
    Expand,

    /// <summary>The canvas is never larger than the reference: the screen is covered by the reference area.</summary>
    Shrink,
}
