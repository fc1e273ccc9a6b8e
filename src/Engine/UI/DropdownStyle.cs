using Engine.Core;

namespace Engine.UI;

/// <summary>The look of the list a <see cref="Dropdown"/> opens; sizes in canvas units.</summary>
public sealed record DropdownStyle(
    Color Background,
    Color Item,
    Color SelectedItem,
    Color ItemText,
    float ItemHeight = 90f,
    float FontSize = 40f,
    float CornerRadius = 20f,
    float Padding = 10f,
    int MaxVisibleItems = 6)
{
    public static readonly DropdownStyle Default = new(
        Color.White,
        new Color(1f, 1f, 1f, 0f),
        new Color(0.85f, 0.92f, 1f),
        new Color(0.2f, 0.2f, 0.25f));
}
