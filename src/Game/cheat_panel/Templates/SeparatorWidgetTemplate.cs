/*
 * Builds a section heading for the list, a row without a tile that holds a title and a rule, and
 * gives the title to CheatMenuSeparator.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;

namespace Module.CheatMenu;

/// <summary>A section title in magenta with a thin rule running to the right edge.</summary>
internal static class SeparatorWidgetTemplate
{
    private const float Height = 84f;

    public static GameObject Build(World world)
    {
        var row = CheatMenuLook.Row(world, "Separator Widget", Height);
        var text = CheatMenuLook.Label(row, "Title", CheatMenuLook.HeaderSize + 4f, CheatMenuLook.Accent, TextAnchor.LowerLeft,
            Vector2.Zero, Vector2.One, new Vector2(8f, 12f), new Vector2(-8f, 0f));
        // Spans 2 to 7 units above the bottom edge, so it is 5 thick and a radius of 2.5 rounds
        // its ends fully; the title starts at 12.
        var rule = CheatMenuLook.Place(row.CreateChild("Rule"), Vector2.Zero, new Vector2(1f, 0f), new Vector2(8f, 2f), new Vector2(-8f, 7f));
        var image = rule.GameObject.AddComponent<Image>();
        image.Color = UiPalette.Magenta.WithAlpha(0.35f);
        image.CornerRadius = 2.5f;
        image.RaycastTarget = false;
        row.GameObject.AddComponent(new CheatMenuSeparator { text = text });
        return row.GameObject;
    }
}
