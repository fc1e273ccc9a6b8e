namespace Engine.UI;

/// <summary>How a scroll view treats content moved past its edges.</summary>
public enum ScrollMovementType
{
    /// <summary>No limits.</summary>
    Unrestricted,

    /// <summary>Content can be pulled past the edges with resistance and springs back.</summary>
    Elastic,

    /// <summary>Content stops at the edges.</summary>
    Clamped,
}
