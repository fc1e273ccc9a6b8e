namespace Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Draws past the rectangle.</summary>
    Overflow,

    /// <summary>Cuts the text at the rectangle's edges.</summary>
    Clip,

    /// <summary>Lowers the font size, down to the minimum, until the text fits.</summary>
    Shrink,
}
