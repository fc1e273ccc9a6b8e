/*
 * Builds a list row whose button is stretched over the whole row, then attaches a CheatMenuButton
 * that holds the button and its label, which starts out empty.
 */
using Engine.Core;
using Engine.UI;

namespace Module.CheatMenu;

/// <summary>A full-width pink pill button.</summary>
internal static class ButtonWidgetTemplate
{
    public static GameObject Build(World world)
    {
        var style = CheatMenuLook.RowButton;
        var row = CheatMenuLook.Row(world, "Button Widget", style.Height);
        var button = CheatMenuLook.Button(row, "Button", "", style, CheatMenuLook.PanelWidth);
        button.RectTransform.Fill();
        var label = button.GetComponentInChildren<Text>()!;
        row.GameObject.AddComponent(new CheatMenuButton { button = button, text = label });
        return row.GameObject;
    }
}
