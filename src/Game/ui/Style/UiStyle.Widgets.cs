using System.Numerics;
using Engine.Core;
using Engine.UI;
using UI.Widgets;

namespace UI.Style;

public static partial class UiStyle
{
    /// <summary>Big headings on coloured banners: white with a deep magenta outline.</summary>
    public static readonly TextMaterial Title = new("Title", UiPalette.White, UiMetrics.OverlayOutline * 1.5f, UiPalette.Magenta);

    /// <summary>A fully rounded bar (a pill) of <paramref name="color"/> with a soft shadow.</summary>
    public static Image Pill(RectTransform parent, string name, Vector2 size, Color color)
    {
        var image = Card(parent, name, size, color);
        image.CornerRadius = MathF.Min(size.X, size.Y) * 0.5f;
        return image;
    }

    /// <summary>A coin: a gold disc with a lighter face and a shine, drawn without textures.</summary>
    public static RectTransform Coin(RectTransform parent, string name, float size)
    {
        var rim = parent.CreateChild(name);
        rim.SizeDelta = new Vector2(size);
        var rimImage = rim.GameObject.AddComponent<Image>();
        rimImage.Color = UiPalette.CoinRim;
        rimImage.CornerRadius = size * 0.5f;
        rimImage.RaycastTarget = false;
        var face = rim.CreateChild("Face");
        face.SizeDelta = new Vector2(size * 0.72f);
        var faceImage = face.GameObject.AddComponent<Image>();
        faceImage.Color = UiPalette.Yellow;
        faceImage.CornerRadius = size * 0.36f;
        faceImage.RaycastTarget = false;
        var shine = face.CreateChild("Shine");
        shine.SizeDelta = new Vector2(size * 0.12f, size * 0.36f);
        shine.AnchoredPosition = new Vector2(-size * 0.12f, size * 0.04f);
        var shineImage = shine.GameObject.AddComponent<Image>();
        shineImage.Color = UiPalette.White.WithAlpha(0.75f);
        shineImage.CornerRadius = size * 0.06f;
        shineImage.RaycastTarget = false;
        return rim;
    }

    /// <summary>
    /// A rounded progress bar: a translucent ink track and a <paramref name="fillColor"/> fill that grows from the
    /// left, with an optional per-cent label on the right. Its holder is the track.
    /// </summary>
    public static ProgressBar ProgressBar(RectTransform parent, string name, Vector2 size, Color fillColor, bool withLabel = true)
    {
        var track = parent.CreateChild(name);
        track.SizeDelta = size;
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Color = UiPalette.Track;
        trackImage.CornerRadius = size.Y * 0.5f;
        trackImage.RaycastTarget = false;
        var fill = track.CreateChild("Fill");
        fill.Fill(6f, 6f, 6f, 6f);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = fillColor;
        fillImage.CornerRadius = (size.Y - 12f) * 0.5f;
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = Engine.Rendering.FillMethod.Horizontal;
        fillImage.RaycastTarget = false;
        Text? label = null;
        if (withLabel)
        {
            label = Label(track, "Percent", "0%", size.Y * 0.62f, OnCard, Engine.Rendering.TextAnchor.MiddleRight);
            label.RectTransform.Fill(0f, 0f, 24f, 0f);
        }

        var bar = track.GameObject.AddComponent(new ProgressBar { holder = track.GameObject, barFill = fillImage, percentText = label });
        return bar;
    }

    /// <summary>
    /// A thin timer bar along the bottom of <paramref name="parent"/>: a translucent ink track of <paramref name="height"/>
    /// inset <paramref name="inset"/> from each side, <paramref name="lift"/> above the bottom, and a fill of
    /// <paramref name="fillColor"/> over all of it that shrinks from the right.
    /// </summary>
    public static Image TimerBar(RectTransform parent, string name, float height, float inset, float lift, Color fillColor)
    {
        var track = parent.CreateChild(name);
        track.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        track.SizeDelta = new Vector2(-2f * inset, height);
        track.AnchoredPosition = new Vector2(0f, lift);
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Color = UiPalette.Track;
        trackImage.CornerRadius = height * 0.5f;
        trackImage.RaycastTarget = false;
        var fillRect = track.CreateChild("Fill");
        fillRect.Fill();
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Color = fillColor;
        fill.CornerRadius = height * 0.5f;
        fill.Type = ImageType.Filled;
        fill.FillMethod = Engine.Rendering.FillMethod.Horizontal;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>
    /// A white card filling <paramref name="parent"/> with a pink selection ring <paramref name="ringWidth"/> wide
    /// round it (drawn first, so only its rim shows) and, when asked, a soft shadow; the ring starts shown.
    /// </summary>
    public static (Image Ring, Image Card) RingedCard(RectTransform parent, string ringName, float radius, float ringRadius, float ringWidth, bool shadow)
    {
        var ringRect = parent.CreateChild(ringName);
        ringRect.Fill(-ringWidth, -ringWidth, -ringWidth, -ringWidth);
        var ring = ringRect.GameObject.AddComponent<Image>();
        ring.Color = UiPalette.Pink;
        ring.CornerRadius = ringRadius;
        ring.RaycastTarget = false;
        var face = parent.CreateChild("Card");
        face.Fill();
        var card = face.GameObject.AddComponent<Image>();
        card.Color = UiPalette.White;
        card.CornerRadius = radius;
        if (shadow)
        {
            var soft = face.GameObject.AddComponent<Shadow>();
            soft.EffectColor = UiPalette.Shadow;
            soft.EffectDistance = new Vector2(0f, -6f);
            soft.Softness = 14f;
        }

        return (ring, card);
    }

    /// <summary>
    /// A horizontal slider on <paramref name="rect"/> (which catches the pointer): a rounded track with a
    /// <paramref name="fill"/> part and a white knob of <paramref name="handleRadius"/> with a soft edge.
    /// </summary>
    public static Slider Slider(RectTransform rect, Color fill, float handleRadius, float trackHalfHeight)
    {
        rect.GameObject.AddComponent<Image>().Color = Color.Clear;
        var track = rect.CreateChild("Track");
        track.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        track.OffsetMin = new Vector2(handleRadius, -trackHalfHeight);
        track.OffsetMax = new Vector2(-handleRadius, trackHalfHeight);
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Color = UiPalette.Track;
        trackImage.CornerRadius = trackHalfHeight;
        trackImage.RaycastTarget = false;
        var fillRect = track.CreateChild("Fill");
        var fillImage = fillRect.GameObject.AddComponent<Image>();
        fillImage.Color = fill;
        fillImage.CornerRadius = trackHalfHeight;
        fillImage.RaycastTarget = false;
        fillRect.SizeDelta = Vector2.Zero;
        var area = rect.CreateChild("Handle Area");
        area.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        area.OffsetMin = new Vector2(handleRadius, -handleRadius);
        area.OffsetMax = new Vector2(-handleRadius, handleRadius);
        var handle = area.CreateChild("Handle");
        handle.SizeDelta = new Vector2(handleRadius * 2f, 0f);
        var handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.Color = UiPalette.White;
        handleImage.CornerRadius = handleRadius;
        handleImage.RaycastTarget = false;
        var edge = handle.GameObject.AddComponent<Shadow>();
        edge.EffectColor = UiPalette.Shadow;
        edge.EffectDistance = new Vector2(0f, -4f);
        edge.Softness = 10f;
        edge.Spread = 2f;
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handleImage;
        slider.FillRect = fillRect;
        slider.HandleRect = handle;
        return slider;
    }
}
