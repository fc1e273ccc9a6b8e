using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Marks a card that lies over the rest of its canvas (a modal panel): while it is active, the keys and a pad move the
/// focus among its controls only, even on a canvas that is not navigable otherwise.
/// </summary>
public sealed class NavigationScope : Component
{
    /// <summary>
    /// Only Tab and Shift+Tab (the pad's shoulder buttons) move the focus here: the arrows and the stick are busy with
    /// something else while the card shows (steering a tool).
    /// </summary>
    public bool TabOnly { get; set; }
}
