using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Marks a card that lies over the rest of its canvas (a modal panel): while it is active, the keys and a pad move the
/// focus among its controls only.
/// </summary>
public sealed class NavigationScope : Component
{
}
