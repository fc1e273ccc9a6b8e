/*
 * Builds the settings screen's object tree and returns its root, which carries both the
 * SettingsPanel and the SettingsScreen.
 */
using System.Numerics;
using Engine.Core;
using UI.Style;

namespace UI.Screens.Settings;

/// <summary>The settings card over a backdrop, with "SETTINGS" on its banner and done under the rows.</summary>
public static class SettingsTemplate
{
    public static GameObject Build(World world)
    {
        var (root, canvas, safe) = ScreenKit.Root(world, "SettingsScreen", backdrop: true);
        // The rows take 1292 and the card 1622. Rows start 110 below the top and end at 1402,
        // which leaves 220 for the done button.
        var height = SettingsPanelTemplate.Height + 330f;
        var card = ScreenKit.ModalCard(safe, new Vector2(SettingsPanelTemplate.Width + 40f, height), "SETTINGS", UiPalette.Sky);
        var rows = card.CreateChild("Rows");
        rows.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rows.Pivot = new Vector2(0.5f, 1f);
        rows.SizeDelta = new Vector2(SettingsPanelTemplate.Width, SettingsPanelTemplate.Height);
        rows.AnchoredPosition = new Vector2(0f, -110f);
        var done = ScreenKit.WideButton(card, "Done", "DONE", ButtonStyle.Primary, 420f, 0f);
        // Anchored to the bottom edge, so the 120 counts up from there whatever the card's height.
        done.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        done.RectTransform.AnchoredPosition = new Vector2(0f, 120f);
        // Last, so the keys card lies over the rows.
        var keys = KeyBindingsTemplate.Build(canvas.RectTransform);
        // Needs the keys card already built, since the panel's button opens it.
        var panel = SettingsPanelTemplate.Build(rows, root, keys);
        root.AddComponent(new SettingsScreen { panel = panel, doneBtn = done });
        return root;
    }
}
