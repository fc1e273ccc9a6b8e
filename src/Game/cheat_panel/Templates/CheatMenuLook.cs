using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;

namespace Module.CheatMenu;

/// <summary>
/// The cheat panel's look, on the game's palette: denser than the game's screens (smaller type, tighter rows) but
/// every control at least a touch target tall. Sizes are canvas units of the 1080×1920 reference layout.
/// </summary>
internal static class CheatMenuLook
{
    public const int SortingOrder = 5000;
    public const float PanelWidth = 1000f;
    public const float PanelHeight = 1640f;
    public const float PanelCorner = 44f;
    public const float TitleBarHeight = 124f;
    public const float Inset = 20f;
    public const float RowPadding = 24f;
    public const float RowSpacing = 16f;
    public const float ControlHeight = UiMetrics.MinimumTouch;
    public const float HeaderHeight = 52f;
    public const float TitleSize = 56f;
    public const float HeaderSize = 40f;
    public const float ValueSize = 38f;
    public const float CaptionSize = 32f;
    public const float ButtonLabelSize = 42f;
    public const float TileCorner = 26f;

    /// <summary>Full-width buttons of the list.</summary>
    public static readonly ButtonStyle RowButton = new(UiPalette.Pink, UiPalette.White, 112f);

    /// <summary>Buttons inside a widget (apply, reset).</summary>
    public static readonly ButtonStyle InlineButton = new(UiPalette.Magenta, UiPalette.White, ControlHeight);

    public static readonly TextMaterial Accent = new("CheatAccent", UiPalette.Magenta);

    public static readonly TextMaterial Muted = new("CheatMuted", UiPalette.Ink.WithAlpha(0.6f));

    public static readonly TextMaterial Light = new("CheatLight", UiPalette.White);

    /// <summary>A widget's root: a row of the list <paramref name="height"/> tall.</summary>
    public static RectTransform Row(World world, string name, float height)
    {
        var row = RectTransform.Create(world, name);
        row.SizeDelta = new Vector2(PanelWidth - 2f * Inset, height);
        var layout = row.GameObject.AddComponent<LayoutElement>();
        layout.MinHeight = height;
        layout.PreferredHeight = height;
        return row;
    }

    /// <summary>The white rounded tile behind a widget's controls.</summary>
    public static void Tile(RectTransform row)
    {
        var image = row.GameObject.AddComponent<Image>();
        image.Color = UiPalette.White;
        image.CornerRadius = TileCorner;
        image.RaycastTarget = false;
    }

    /// <summary>Places a rectangle by anchors and corner offsets.</summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.SetAnchors(anchorMin, anchorMax);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return rect;
    }

    /// <summary>A label at the top of a widget tile, leaving <paramref name="rightRoom"/> free on the right.</summary>
    public static Text Header(RectTransform row, float rightRoom = 0f)
    {
        var text = UiStyle.Label(row, "Header", "", HeaderSize, alignment: TextAnchor.MiddleLeft);
        Place(text.RectTransform, new Vector2(0f, 1f), Vector2.One, new Vector2(RowPadding, -RowPadding - HeaderHeight), new Vector2(-RowPadding - rightRoom, -RowPadding));
        return text;
    }

    /// <summary>A label placed by anchors and offsets.</summary>
    public static Text Label(RectTransform parent, string name, float size, TextMaterial material, TextAnchor alignment,
        Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var text = UiStyle.Label(parent, name, "", size, material, alignment);
        Place(text.RectTransform, anchorMin, anchorMax, offsetMin, offsetMax);
        return text;
    }

    /// <summary>A pill button of the game's style with the panel's smaller label.</summary>
    public static Button Button(RectTransform parent, string name, string label, ButtonStyle style, float width)
    {
        var button = UiStyle.Button(parent, name, label, style, width);
        if (button.GetComponentInChildren<Text>() is { } text)
            text.FontSize = ButtonLabelSize;
        return button;
    }

    /// <summary>A rounded field background (input fields, drop-downs): cream with a soft lilac edge.</summary>
    public static Image Field(RectTransform rect)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = UiPalette.Cream;
        image.CornerRadius = TileCorner * 0.8f;
        var edge = rect.GameObject.AddComponent<Shadow>();
        edge.EffectColor = UiPalette.Lilac.WithAlpha(0.7f);
        edge.EffectDistance = Vector2.Zero;
        edge.Softness = 0f;
        edge.Spread = 3f;
        return image;
    }

    /// <summary>
    /// A horizontal slider filling <paramref name="rect"/>: a rounded track, a pink fill and a round white handle. The
    /// whole rectangle catches the pointer.
    /// </summary>
    public static Slider Slider(RectTransform rect, Color fill) => UiStyle.Slider(rect, fill, ControlHeight * 0.32f, 9f);
}
