using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Module.Ui;

namespace UI.Style;

/// <summary>
/// The pieces the screen templates share, on the 1080×1920 reference layout in the shared style: the screen root
/// with its transitions and safe area, the top bar with the level label and the money counter, round icon buttons,
/// banners and captions.
/// </summary>
public static class ScreenKit
{
    public const float TopBarHeight = 150f;
    public const float MoneyPillWidth = 300f;
    public const float RoundButtonSize = 150f;

    /// <summary>
    /// A full-screen canvas with the shared show and hide transitions and a child fitted to the safe area; a modal
    /// screen gets a backdrop over the whole screen behind it.
    /// </summary>
    public static (GameObject Root, Canvas Canvas, RectTransform Safe) Root(World world, string name, bool backdrop = false)
    {
        var root = world.CreateObject(name);
        root.Layer = UiLayers.Ui;
        root.AddComponent<CanvasScaler>();
        var canvas = root.AddComponent<Canvas>();
        ScreenTransitions.Attach(root);
        if (backdrop)
            UiStyle.Backdrop(canvas.RectTransform);
        var safe = canvas.RectTransform.CreateChild("Safe");
        safe.Fill();
        safe.GameObject.AddComponent<SafeArea>();
        return (root, canvas, safe);
    }

    /// <summary>A strip across the top of <paramref name="parent"/>, a margin below its edge.</summary>
    public static RectTransform TopBar(RectTransform parent)
    {
        var bar = parent.CreateChild("TopBar");
        bar.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0f, TopBarHeight);
        bar.AnchoredPosition = new Vector2(0f, -UiMetrics.Margin);
        return bar;
    }

    /// <summary>"LEVEL N" in the middle of the top bar, white with an outline over the 3D view.</summary>
    public static Text LevelLabel(RectTransform bar)
    {
        var label = UiStyle.Label(bar, "Level", "LEVEL 1", UiMetrics.TitleSize * 0.85f, UiStyle.Title);
        label.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        label.RectTransform.SizeDelta = new Vector2(520f, TopBarHeight);
        return label;
    }

    /// <summary>The money pill with its coin at the left of the top bar; returns the amount label.</summary>
    public static Text MoneyCounter(RectTransform bar)
    {
        var pill = UiStyle.Pill(bar, "Money", new Vector2(MoneyPillWidth, 108f), UiPalette.White).RectTransform;
        pill.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        pill.AnchoredPosition = new Vector2(UiMetrics.Margin + MoneyPillWidth * 0.5f, 0f);
        var coin = UiStyle.Coin(pill, "Coin", 88f);
        coin.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        coin.AnchoredPosition = new Vector2(56f, 0f);
        var amount = UiStyle.Label(pill, "Amount", "0", UiMetrics.HeadingSize * 0.8f, UiStyle.OnCard, TextAnchor.MiddleCenter);
        amount.RectTransform.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 1f));
        amount.RectTransform.Fill(100f, 0f, 24f, 0f);
        return amount;
    }

    /// <summary>A round button of <paramref name="face"/> with an icon tinted <paramref name="iconColor"/>.</summary>
    public static Button IconButton(RectTransform parent, string name, Sprite icon, float size, Color face, Color iconColor)
    {
        var rect = parent.CreateChild(name);
        rect.SizeDelta = new Vector2(size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = face;
        image.CornerRadius = size * 0.5f;
        var shadow = rect.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = UiPalette.Shadow;
        shadow.EffectDistance = new Vector2(0f, -8f);
        shadow.Softness = 18f;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = UiMetrics.PressedScale;
        Icon(rect, "Icon", icon, size * 0.58f, iconColor);
        return button;
    }

    public static Image Icon(RectTransform parent, string name, Sprite sprite, float size, Color color)
    {
        var rect = parent.CreateChild(name);
        rect.SizeDelta = new Vector2(size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A centred modal card of <paramref name="size"/> over a backdrop, with a title banner across its top edge.</summary>
    public static RectTransform ModalCard(RectTransform parent, Vector2 size, string title, Color bannerColor)
    {
        var card = UiStyle.Card(parent, "Card", size).RectTransform;
        var banner = UiStyle.Pill(card, "Banner", new Vector2(MathF.Min(size.X - 120f, 760f), 170f), bannerColor).RectTransform;
        banner.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        banner.AnchoredPosition = new Vector2(0f, 10f);
        UiStyle.Label(banner, "Title", title, UiMetrics.TitleSize, UiStyle.Title);
        return card;
    }

    /// <summary>Why advert buttons are greyed: shown beside them, while no rewarded advert can play.</summary>
    public const string VideosNeedConnection = "Videos need a connection";

    /// <summary>The note of <see cref="VideosNeedConnection"/> at <paramref name="position"/>, magenta, hidden until needed.</summary>
    public static Text UnavailableNote(RectTransform parent, Vector2 position, float width = 800f)
    {
        var caption = Line(parent, "Unavailable", VideosNeedConnection, UiMetrics.CaptionSize, position, new Vector2(width, 46f));
        caption.Color = UiPalette.Magenta;
        caption.RaycastTarget = false;
        caption.GameObject.SetActive(false);
        return caption;
    }

    /// <summary>A one-line label of <paramref name="size"/> placed at <paramref name="position"/> in <paramref name="parent"/>'s centre frame.</summary>
    public static Text Line(RectTransform parent, string name, string value, float fontSize, Vector2 position, Vector2 size, TextMaterial? material = null)
    {
        var label = UiStyle.Label(parent, name, value, fontSize, material);
        label.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        label.RectTransform.SizeDelta = size;
        label.RectTransform.AnchoredPosition = position;
        return label;
    }

    /// <summary>A wide button of <paramref name="style"/> at <paramref name="y"/> in <paramref name="parent"/>'s centre frame.</summary>
    public static Button WideButton(RectTransform parent, string name, string label, ButtonStyle style, float width, float y)
    {
        var button = UiStyle.Button(parent, name, label, style, width);
        button.RectTransform.AnchoredPosition = new Vector2(0f, y);
        return button;
    }

    /// <summary>The label of a button made by <see cref="UiStyle.Button"/>.</summary>
    public static Text LabelOf(Button button) => button.GetComponentInChildren<Text>()!;
}
