/*
 * Holds the measures, text materials and small builders from which the editor's interface is put
 * together. Place is the base: it pins a rectangle by anchors and offsets, and Panel, Line and Box
 * go through it. Box makes the white field background, and Choice or Entry then turns that same
 * object into a drop-down or a text field, so Box has to come first. Rows are given as a distance
 * down from the parent's top, which the builders turn into negative offsets.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;

namespace Game.Tools.Editor.View;

/// <summary>
/// The editor's controls on the game's palette and type, denser than the game's screens: a desktop tool read from an
/// arm's length with a mouse. Sizes are canvas units of a 1920×1080 reference layout.
/// </summary>
internal static class EditorLook
{
    /// <summary>
    /// The canvas scaler is given this size, so the measures below are in its units rather than in
    /// screen pixels.
    /// </summary>
    public static readonly Vector2 Reference = new(1920f, 1080f);
    /// <summary>
    /// Bar, bottom and palette sizes are distances from the screen's edge to the panel's far side,
    /// margin included: the tool bar starts 6 down and ends at 64, so it is 58 high. The
    /// inspector's width is the panel's own.
    /// </summary>
    public const float BarHeight = 64f;
    public const float BottomHeight = 104f;
    public const float PaletteWidth = 360f;
    public const float InspectorWidth = 460f;
    /// <summary>
    /// Shared by labels, boxes, palette cells and drop-down items; callers advance by this plus a
    /// small gap, so a change moves the whole layout.
    /// </summary>
    public const float RowHeight = 34f;
    public const float TextSize = 21f;
    public const float HeadingSize = 26f;
    public const float Pad = 12f;

    public static readonly TextMaterial Ink = new("EditorInk", UiPalette.Ink);
    public static readonly TextMaterial Muted = new("EditorMuted", UiPalette.Ink.WithAlpha(0.6f));
    public static readonly TextMaterial Good = new("EditorGood", Color.FromHex("#1F9E78"));
    public static readonly TextMaterial Bad = new("EditorBad", Color.FromHex("#C81E3A"));
    public static readonly TextMaterial OnPink = new("EditorOnPink", UiPalette.White);

    /// <summary>
    /// Items reuse the row height and text size of the inspector. Fourteen visible items take 14 ×
    /// 34 = 476 units before padding, under half of the 1080 reference height.
    /// </summary>
    public static readonly DropdownStyle List = new(UiPalette.White, UiPalette.White.WithAlpha(0f), UiPalette.Pink.WithAlpha(0.18f), UiPalette.Ink,
        ItemHeight: RowHeight, FontSize: TextSize, CornerRadius: 10f, Padding: 6f, MaxVisibleItems: 14);

    public static RectTransform Place(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        // Anchors go first and offsets last, so the rectangle ends with exactly the offsets passed
        // in, whatever setting the anchors does to them.
        rect.SetAnchors(anchorMin, anchorMax);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return rect;
    }

    /// <summary>A cream panel with rounded corners filling the rectangle given by anchors and offsets.</summary>
    public static RectTransform Panel(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        // The rectangle is returned so that callers can hang their content on it; offsets are
        // relative to the anchors, so a positive minimum and a negative maximum inset the panel.
        var rect = Place(parent.CreateChild(name), anchorMin, anchorMax, offsetMin, offsetMax);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = UiPalette.Cream.WithAlpha(0.96f);
        image.CornerRadius = 16f;
        return rect;
    }

    /// <summary>A one-line label at <paramref name="y"/> from the top of <paramref name="parent"/>, between the given insets.</summary>
    public static Text Line(RectTransform parent, string name, string value, float y, float left, float right, TextMaterial material, float size = TextSize, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var text = UiStyle.Label(parent, name, value, size, material, alignment);
        // Anchored to the parent's top edge, hence the negated y: with y 40 the row spans offsets
        // -74 to -40, one RowHeight, whatever the text size.
        Place(text.RectTransform, new Vector2(0f, 1f), Vector2.One, new Vector2(left, -y - RowHeight), new Vector2(-right, -y));
        return text;
    }

    /// <summary>A small rounded button with a label.</summary>
    public static Button Button(RectTransform parent, string name, string label, Color face, TextMaterial text, Vector2 anchor, Vector2 position, float width)
    {
        var rect = parent.CreateChild(name);
        rect.SetAnchors(anchor, anchor);
        // The pivot equals the anchor, so position is measured between matching points: with
        // anchor (1, 0.5) and x -12, the button's right edge sits 12 units inside the parent's
        // right edge.
        rect.Pivot = anchor;
        rect.SizeDelta = new Vector2(width, RowHeight + 6f);
        rect.AnchoredPosition = position;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = face;
        // Half the 40-unit height, which makes the ends fully round.
        image.CornerRadius = (RowHeight + 6f) * 0.5f;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        UiStyle.Label(rect, "Label", label, TextSize, text);
        return button;
    }

    /// <summary>A field's white box (text fields, drop-downs) in the row at <paramref name="y"/>, right of its label.</summary>
    public static RectTransform Box(RectTransform parent, string name, float y, float left, float right)
    {
        // Two units are taken off the top and bottom of the row, leaving a box 30 high with room
        // for its outline.
        var rect = Place(parent.CreateChild(name), new Vector2(0f, 1f), Vector2.One, new Vector2(left, -y - RowHeight + 2f), new Vector2(-right, -y - 2f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = UiPalette.White;
        image.CornerRadius = 8f;
        var edge = rect.GameObject.AddComponent<Shadow>();
        edge.EffectColor = UiPalette.Lilac.WithAlpha(0.7f);
        // With no distance and no softness, a spread of 2 makes the shadow an even outline around
        // the box.
        edge.EffectDistance = Vector2.Zero;
        edge.Softness = 0f;
        edge.Spread = 2f;
        return rect;
    }

    /// <summary>
    /// Expects a box that already carries an Image, as Box leaves it. The order of the options
    /// matters to callers, since the drop-down reports its choice as an index into them.
    /// </summary>
    public static Dropdown Choice(RectTransform box, IEnumerable<string> options)
    {
        var caption = UiStyle.Label(box, "Caption", "", TextSize, Ink, TextAnchor.MiddleLeft);
        // The right inset of 26 keeps a long caption clear of the chevron.
        caption.RectTransform.Fill(10f, 0f, 26f, 0f);
        var chevron = UiStyle.Label(box, "Chevron", "v", TextSize, Muted, TextAnchor.MiddleRight);
        chevron.RectTransform.Fill(0f, 0f, 8f, 0f);
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = box.GameObject.GetComponent<Image>();
        dropdown.Style = List;
        dropdown.CaptionText = caption;
        // Options are added last, once the style and the caption that will show them are in place.
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>
    /// Like Choice, needs a box with an Image on it, which becomes the field's target graphic.
    /// </summary>
    public static InputField Entry(RectTransform box)
    {
        var text = UiStyle.Label(box, "Text", "", TextSize, Ink, TextAnchor.MiddleLeft);
        text.RectTransform.Fill(10f, 0f, 10f, 0f);
        // Text longer than the box is cut at its edge instead of running over the neighbouring
        // controls.
        text.Overflow = TextOverflow.Clip;
        var field = box.GameObject.AddComponent<InputField>();
        field.TargetGraphic = box.GameObject.GetComponent<Image>();
        field.TextComponent = text;
        field.CaretColor = UiPalette.Magenta;
        field.CaretWidth = 2f;
        return field;
    }
}
