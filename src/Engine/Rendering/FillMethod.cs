namespace Engine.Rendering;

/// <summary>How a filled image shows a fill amount below 1.</summary>
public enum FillMethod
{
    /// <summary>Draws the whole image.</summary>
    None,

    /// <summary>Grows from the left edge (or the right, with the origin flipped).</summary>
    Horizontal,

    /// <summary>Grows from the bottom edge (or the top, with the origin flipped).</summary>
    Vertical,

    /// <summary>A pie slice growing around the centre, starting at the top.</summary>
    Radial360,
}
