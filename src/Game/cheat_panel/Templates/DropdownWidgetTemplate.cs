/*
 * Builds a drop-down row: a tile and header, with a field along the bottom edge that holds the
 * caption and the chevron. The Dropdown component sits on the field and writes to its caption,
 * while CheatMenuDropdown sits on the row and ties the drop-down to the header. ListStyle gives
 * the opened list its look.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;

namespace Module.CheatMenu;

/// <summary>A tile with the header above a cream drop-down field showing the chosen value and a chevron.</summary>
internal static class DropdownWidgetTemplate
{
    public static readonly DropdownStyle ListStyle = new(
        UiPalette.White,
        UiPalette.White.WithAlpha(0f),
        UiPalette.Pink.WithAlpha(0.18f),
        UiPalette.Ink,
        ItemHeight: CheatMenuLook.ControlHeight,
        FontSize: CheatMenuLook.HeaderSize,
        CornerRadius: CheatMenuLook.TileCorner,
        Padding: 12f);

    public static GameObject Build(World world)
    {
        var pad = CheatMenuLook.RowPadding;
        var height = pad * 2f + CheatMenuLook.HeaderHeight + 8f + CheatMenuLook.ControlHeight;
        var row = CheatMenuLook.Row(world, "Dropdown Widget", height);
        CheatMenuLook.Tile(row);
        var header = CheatMenuLook.Header(row);

        var field = CheatMenuLook.Place(row.CreateChild("Dropdown"), Vector2.Zero, new Vector2(1f, 0f),
            new Vector2(pad, pad), new Vector2(-pad, pad + CheatMenuLook.ControlHeight));
        var face = CheatMenuLook.Field(field);
        // The right offset of 96 stops the caption short of the chevron, which is centred 48 units
        // from the field's right end.
        var caption = CheatMenuLook.Label(field, "Caption", CheatMenuLook.HeaderSize, UiStyle.OnCard, TextAnchor.MiddleLeft,
            Vector2.Zero, Vector2.One, new Vector2(28f, 0f), new Vector2(-96f, 0f));
        Chevron(field);
        var dropdown = field.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = face;
        dropdown.Style = ListStyle;
        dropdown.CaptionText = caption;

        row.GameObject.AddComponent(new CheatMenuDropdown { dropdown = dropdown, headerText = header });
        return row.GameObject;
    }

    /// <summary>A "v" of two short rounded bars near the right end of the field.</summary>
    private static void Chevron(RectTransform field)
    {
        // Runs twice, with side -1 and then 1.
        for (var side = -1; side <= 1; side += 2)
        {
            var bar = field.CreateChild(side < 0 ? "Chevron Left" : "Chevron Right");
            bar.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
            bar.SizeDelta = new Vector2(26f, 8f);
            // The centres lie at -56.5 and -39.5, 17 apart. A bar 26 long spans about 18 across at
            // 45 degrees, so the inner ends overlap and close the point of the "v".
            bar.AnchoredPosition = new Vector2(-48f + side * 8.5f, -2f);
            bar.ZRotation = side < 0 ? -45f : 45f;
            var image = bar.GameObject.AddComponent<Image>();
            image.Color = UiPalette.Magenta;
            image.CornerRadius = 4f;
            image.RaycastTarget = false;
        }
    }
}
