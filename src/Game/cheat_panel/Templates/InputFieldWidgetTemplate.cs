/*
 * Builds a text entry row: a tile and header, with the field and its Apply button side by side
 * along the bottom edge. InputField sits on the field and is given its text, placeholder and face;
 * CheatMenuInputField sits on the row and ties the field to the header and the button.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;

namespace Module.CheatMenu;

/// <summary>A tile with the header above a cream text field and a lilac "Apply" button.</summary>
internal static class InputFieldWidgetTemplate
{
    private const float ApplyWidth = 200f;

    public static GameObject Build(World world)
    {
        var pad = CheatMenuLook.RowPadding;
        var height = pad * 2f + CheatMenuLook.HeaderHeight + 8f + CheatMenuLook.ControlHeight;
        var row = CheatMenuLook.Row(world, "InputField Widget", height);
        CheatMenuLook.Tile(row);
        var header = CheatMenuLook.Header(row);

        // The field ends 24 + 200 + 16 = 240 units from the row's right edge and the button starts
        // at 224, which leaves a gap of 16.
        var fieldRect = CheatMenuLook.Place(row.CreateChild("InputField"), Vector2.Zero, new Vector2(1f, 0f),
            new Vector2(pad, pad), new Vector2(-pad - ApplyWidth - 16f, pad + CheatMenuLook.ControlHeight));
        var face = CheatMenuLook.Field(fieldRect);
        var text = CheatMenuLook.Label(fieldRect, "Text", CheatMenuLook.HeaderSize, UiStyle.OnCard, TextAnchor.MiddleLeft,
            Vector2.Zero, Vector2.One, new Vector2(24f, 0f), new Vector2(-24f, 0f));
        // Cuts long input off at the label's edge, so it does not run across the Apply button.
        text.Overflow = TextOverflow.Clip;
        // Uses the same offsets as the text, so both start at the same spot.
        var placeholder = CheatMenuLook.Label(fieldRect, "Placeholder", CheatMenuLook.HeaderSize, CheatMenuLook.Muted, TextAnchor.MiddleLeft,
            Vector2.Zero, Vector2.One, new Vector2(24f, 0f), new Vector2(-24f, 0f));
        placeholder.Value = "Type here";
        var field = fieldRect.GameObject.AddComponent<InputField>();
        field.TargetGraphic = face;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CaretColor = UiPalette.Magenta;

        var apply = CheatMenuLook.Button(row, "Apply", "Apply", CheatMenuLook.InlineButton, ApplyWidth);
        CheatMenuLook.Place(apply.RectTransform, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-pad - ApplyWidth, pad), new Vector2(-pad, pad + CheatMenuLook.ControlHeight));

        row.GameObject.AddComponent(new CheatMenuInputField { inputField = field, headerText = header, applyButton = apply });
        return row.GameObject;
    }
}
