/*
 * Builds a number row: header and value share the top band, and the controls share the band along
 * the bottom edge. Minimum, maximum and toggle have fixed widths and the slider takes what is left
 * between them, so changing one width moves its neighbours through the offsets. CheatMenuSlider,
 * added last, receives the slider, the toggle and the texts; the minimum, maximum and value labels
 * are still empty here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;

namespace Module.CheatMenu;

/// <summary>
/// A tile with the header and the value on top, and below: the minimum, the slider, the maximum and a "1 2 3" toggle
/// for whole numbers.
/// </summary>
internal static class SliderWidgetTemplate
{
    private const float BoundWidth = 76f;
    private const float ToggleWidth = 150f;
    private const float ValueWidth = 180f;

    public static GameObject Build(World world)
    {
        var pad = CheatMenuLook.RowPadding;
        var height = pad * 2f + CheatMenuLook.HeaderHeight + 8f + CheatMenuLook.ControlHeight;
        var row = CheatMenuLook.Row(world, "Slider Widget", height);
        CheatMenuLook.Tile(row);
        var header = CheatMenuLook.Header(row, ValueWidth);
        var value = CheatMenuLook.Label(row, "Value", CheatMenuLook.ValueSize, CheatMenuLook.Accent, TextAnchor.MiddleRight,
            Vector2.One, Vector2.One, new Vector2(-pad - ValueWidth, -pad - CheatMenuLook.HeaderHeight), new Vector2(-pad, -pad));

        // Both edges are measured up from the row's bottom, so the four controls line up.
        var bottom = pad;
        var top = pad + CheatMenuLook.ControlHeight;
        var left = Vector2.Zero;
        var right = new Vector2(1f, 0f);
        var min = CheatMenuLook.Label(row, "Min", CheatMenuLook.CaptionSize, CheatMenuLook.Muted, TextAnchor.MiddleCenter,
            left, left, new Vector2(pad, bottom), new Vector2(pad + BoundWidth, top));
        // Measured from the right edge: -24 - 150 = -174. The maximum is placed from here, so it
        // moves along with the toggle.
        var toggleLeft = -pad - ToggleWidth;
        var max = CheatMenuLook.Label(row, "Max", CheatMenuLook.CaptionSize, CheatMenuLook.Muted, TextAnchor.MiddleCenter,
            right, right, new Vector2(toggleLeft - 12f - BoundWidth, bottom), new Vector2(toggleLeft - 12f, top));
        // Starts at 24 + 76 + 4 = 104 and ends at -174 - 16 - 76 = -266, 4 units from each bound's
        // label. A row 960 wide leaves the slider 590.
        var sliderRect = CheatMenuLook.Place(row.CreateChild("Slider"), left, right,
            new Vector2(pad + BoundWidth + 4f, bottom), new Vector2(toggleLeft - 16f - BoundWidth, top));
        var slider = CheatMenuLook.Slider(sliderRect, UiPalette.Pink);
        var toggle = WholeNumbersToggle(row, new Vector2(toggleLeft, bottom), new Vector2(-pad, top));

        row.GameObject.AddComponent(new CheatMenuSlider
        {
            slider = slider,
            headerText = header,
            minValueText = min,
            maxValueText = max,
            valueText = value,
            wholeNumbersToggle = toggle,
        });
        return row.GameObject;
    }

    /// <summary>A pill that turns mint with white "1 2 3" while whole numbers are on.</summary>
    private static Toggle WholeNumbersToggle(RectTransform row, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rect = CheatMenuLook.Place(row.CreateChild("WholeNumbers"), new Vector2(1f, 0f), new Vector2(1f, 0f), offsetMin, offsetMax);
        var face = rect.GameObject.AddComponent<Image>();
        face.Color = UiPalette.Track;
        face.CornerRadius = CheatMenuLook.ControlHeight * 0.5f;
        var on = rect.CreateChild("On");
        on.Fill();
        var onImage = on.GameObject.AddComponent<Image>();
        onImage.Color = UiPalette.Mint;
        onImage.CornerRadius = CheatMenuLook.ControlHeight * 0.5f;
        // Clicks pass through to the face behind, which is the toggle's target.
        onImage.RaycastTarget = false;
        // Added after the mint layer, so the digits are drawn on top of it and stay readable in
        // both states.
        UiStyle.Label(rect, "Label", "1 2 3", CheatMenuLook.CaptionSize, UiStyle.OnCard);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        // The toggle shows this layer while it is on and hides it while off, which uncovers the
        // track-coloured face.
        toggle.Graphic = onImage;
        return toggle;
    }
}
