using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace UI.Style;

/// <summary>
/// Builds the game's standard UI pieces (cards, labels, buttons, backdrops) so every screen shares one look:
/// rounded panels with soft shadows, bold ink or white type, pill buttons that shrink when pressed.
/// </summary>
public static partial class UiStyle
{
    /// <summary>Labels over the 3D view: white with a dark ink outline.</summary>
    public static readonly TextMaterial Overlay = new("Overlay", UiPalette.White, UiMetrics.OverlayOutline, UiPalette.Ink);

    /// <summary>White button labels: a thin magenta outline keeps them crisp on bright faces.</summary>
    public static readonly TextMaterial LightButtonLabel = new("ButtonLight", UiPalette.White, 3f, UiPalette.Magenta);

    /// <summary>Labels on cards: ink without outline.</summary>
    public static readonly TextMaterial OnCard = new("OnCard", UiPalette.Ink);

    /// <summary>Money amounts over the 3D view: sunny yellow with a thick ink outline.</summary>
    public static readonly TextMaterial Money = new("Money", UiPalette.Yellow, UiMetrics.OverlayOutline * 1.5f, UiPalette.Ink);

    /// <summary>Corner radius of a rectangle of the given size.</summary>
    public static float CornerRadius(Vector2 size) => MathF.Min(size.X, size.Y) * UiMetrics.CornerShare;

    /// <summary>A full-screen translucent ink layer that also catches touches behind a modal card.</summary>
    public static Image Backdrop(RectTransform parent)
    {
        var rect = parent.CreateChild("Backdrop");
        rect.Fill();
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = UiPalette.Backdrop;
        return image;
    }

    /// <summary>A cream card with rounded corners and a soft shadow.</summary>
    public static Image Card(RectTransform parent, string name, Vector2 size, Color? color = null)
    {
        var rect = parent.CreateChild(name);
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color ?? UiPalette.Cream;
        image.CornerRadius = MathF.Max(24f, CornerRadius(size));
        AddShadow(rect.GameObject);
        return image;
    }

    /// <summary>A label filling its parent, in the given size and text style.</summary>
    public static Text Label(RectTransform parent, string name, string value, float fontSize, TextMaterial? material = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rect = parent.CreateChild(name);
        rect.Fill();
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Material = material ?? OnCard;
        text.Color = text.Material.FaceColor;
        text.RaycastTarget = false;
        text.Overflow = TextOverflow.Shrink;
        return text;
    }

    /// <summary>A pill button of <paramref name="style"/> with a centred label.</summary>
    public static Button Button(RectTransform parent, string name, string label, ButtonStyle style, float width)
    {
        var rect = parent.CreateChild(name);
        rect.SizeDelta = new Vector2(width, style.Height);
        var face = rect.GameObject.AddComponent<Image>();
        face.Color = style.Face;
        face.CornerRadius = style.Height * UiMetrics.ButtonCornerShare;
        AddShadow(rect.GameObject);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = UiMetrics.PressedScale;
        button.Colors = new ColorBlock(
            Color.White,
            new Color(1.04f, 1.04f, 1.04f),
            new Color(0.9f, 0.9f, 0.9f),
            new Color(1f, 1f, 1f, UiMetrics.DisabledAlpha));
        var text = Label(rect, "Label", label, UiMetrics.ButtonLabelSize, style.Label == UiPalette.White ? LightButtonLabel : new TextMaterial("ButtonDark", style.Label));
        if (style.ShowsVideoMark)
            VideoMark(rect, style.Height);
        text.RectTransform.Fill(style.ShowsVideoMark ? style.Height * 0.8f : 24f, 0f, 24f, 0f);
        return button;
    }

    private static void VideoMark(RectTransform button, float height)
    {
        var rect = button.CreateChild("VideoMark");
        rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        rect.SizeDelta = new Vector2(height * 0.42f, height * 0.3f);
        rect.AnchoredPosition = new Vector2(height * 0.45f, 0f);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = UiPalette.Ink;
        image.CornerRadius = height * 0.06f;
        image.RaycastTarget = false;
        var play = rect.CreateChild("Play");
        play.SizeDelta = new Vector2(height * 0.16f, height * 0.16f);
        play.AnchoredPosition = new Vector2(height * 0.015f, 0f);
        var mark = play.GameObject.AddComponent<Image>();
        mark.Sprite = UiIcons.Play;
        mark.Color = UiPalette.Yellow;
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
    }

    private static void AddShadow(GameObject target)
    {
        var shadow = target.AddComponent<Shadow>();
        shadow.EffectColor = UiPalette.Shadow;
        shadow.EffectDistance = new Vector2(0f, -10f);
        shadow.Softness = 22f;
    }
}
