/*
 * Builds the colour picker's row from the top down: header and swatch, one line per channel, then
 * the two buttons at the bottom edge. The channel loop fills two arrays, sliders and value texts,
 * in the order of Letters, and ColorPicker receives both along with the swatch image.
 * CheatMenuColorPicker then takes that picker, the header and the buttons. Because the row has a
 * fixed height, its sum and the offsets below must change together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;

namespace Module.CheatMenu;

/// <summary>
/// A tile with the header and a colour swatch on top, one slider per channel (R, G, B, A) with its value, and the
/// "Apply" and "Reset" buttons side by side.
/// </summary>
internal static class ColorPickerWidgetTemplate
{
    private const float SwatchWidth = 160f;
    private const float LetterWidth = 48f;
    private const float ValueWidth = 96f;
    /// <summary>
    /// Letters and Fills are read with the same index, so they need the same order, and a letter
    /// without a fill would throw in the loop. The row's height follows the number of letters by
    /// itself.
    /// </summary>
    private static readonly string[] Letters = ["R", "G", "B", "A"];
    private static readonly Color[] Fills = [UiPalette.Coral, UiPalette.Mint, UiPalette.Sky, UiPalette.Lilac];

    public static GameObject Build(World world)
    {
        var pad = CheatMenuLook.RowPadding;
        var control = CheatMenuLook.ControlHeight;
        // Comes to 24 * 2 + 52 + 8 + 8 = 116 plus five control heights, four for the channels and
        // one for the buttons.
        var height = pad * 2f + CheatMenuLook.HeaderHeight + 8f + Letters.Length * control + 8f + control;
        var row = CheatMenuLook.Row(world, "ColorPicker Widget", height);
        CheatMenuLook.Tile(row);
        // Keeps the header text 16 units clear of the swatch in the same band.
        var header = CheatMenuLook.Header(row, SwatchWidth + 16f);
        var swatch = Swatch(row, pad);

        var channels = new Slider[Letters.Length];
        var texts = new Text[Letters.Length];
        var top = -pad - CheatMenuLook.HeaderHeight - 8f;
        for (var i = 0; i < Letters.Length; i++)
        {
            // Offsets run down from the row's top edge, hence the negative values: the first line
            // starts at -24 - 52 - 8 = -84 and each next one a control height lower. The last line
            // ends 8 units above the buttons.
            var lineTop = top - i * control;
            var line = CheatMenuLook.Place(row.CreateChild($"Channel {Letters[i]}"), new Vector2(0f, 1f), Vector2.One,
                new Vector2(pad, lineTop - control), new Vector2(-pad, lineTop));
            CheatMenuLook.Label(line, "Letter", CheatMenuLook.HeaderSize, UiStyle.OnCard, TextAnchor.MiddleLeft,
                Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(LetterWidth, 0f)).Value = Letters[i];
            texts[i] = CheatMenuLook.Label(line, "Value", CheatMenuLook.ValueSize, CheatMenuLook.Muted, TextAnchor.MiddleRight,
                new Vector2(1f, 0f), Vector2.One, new Vector2(-ValueWidth, 0f), Vector2.Zero);
            var sliderRect = CheatMenuLook.Place(line.CreateChild("Slider"), Vector2.Zero, Vector2.One,
                new Vector2(LetterWidth, 0f), new Vector2(-ValueWidth - 8f, 0f));
            channels[i] = CheatMenuLook.Slider(sliderRect, Fills[i]);
        }

        var half = new Vector2(0.5f, 0f);
        var apply = CheatMenuLook.Button(row, "Apply", "Apply", CheatMenuLook.InlineButton, 100f);
        // Apply ends 8 units left of the middle and Reset starts 8 units right of it, a gap of 16.
        // The anchors and offsets set the final width, not the 100 passed to Button.
        CheatMenuLook.Place(apply.RectTransform, Vector2.Zero, half, new Vector2(pad, pad), new Vector2(-8f, pad + control));
        var reset = CheatMenuLook.Button(row, "Reset", "Reset", ButtonStyle.Secondary with { Height = control, Face = UiPalette.Cream }, 100f);
        CheatMenuLook.Place(reset.RectTransform, half, new Vector2(1f, 0f), new Vector2(8f, pad), new Vector2(-pad, pad + control));

        var picker = row.GameObject.AddComponent(new ColorPicker { channels = channels, channelTexts = texts, swatch = swatch });
        row.GameObject.AddComponent(new CheatMenuColorPicker { picker = picker, headerText = header, applyButton = apply, resetButton = reset });
        return row.GameObject;
    }

    /// <summary>The picked colour over a half white, half ink backing, so its alpha shows.</summary>
    private static Image Swatch(RectTransform row, float pad)
    {
        var frame = CheatMenuLook.Place(row.CreateChild("Swatch"), Vector2.One, Vector2.One,
            new Vector2(-pad - SwatchWidth, -pad - CheatMenuLook.HeaderHeight), new Vector2(-pad, -pad));
        var backing = frame.GameObject.AddComponent<Image>();
        backing.Color = UiPalette.White;
        backing.CornerRadius = 14f;
        backing.RaycastTarget = false;
        // Covers just the right half of the frame, from the middle to the right edge.
        var dark = CheatMenuLook.Place(frame.CreateChild("Dark"), new Vector2(0.5f, 0f), Vector2.One, Vector2.Zero, Vector2.Zero);
        var darkImage = dark.GameObject.AddComponent<Image>();
        darkImage.Color = UiPalette.Ink;
        darkImage.CornerRadius = 14f;
        darkImage.RaycastTarget = false;
        // Created after the dark half so that it is drawn over both halves; its image is the one
        // returned as the swatch.
        var colour = frame.CreateChild("Colour");
        colour.Fill();
        var image = colour.GameObject.AddComponent<Image>();
        image.CornerRadius = 14f;
        image.RaycastTarget = false;
        var edge = frame.GameObject.AddComponent<Shadow>();
        edge.EffectColor = UiPalette.Ink.WithAlpha(0.25f);
        edge.EffectDistance = Vector2.Zero;
        edge.Softness = 0f;
        edge.Spread = 3f;
        return image;
    }
}
