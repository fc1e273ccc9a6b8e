using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Tweens of UI properties, run by the world's tween engine. Each tween targets the component it animates (for
/// <see cref="TweenEngine.KillTarget"/> and <see cref="TweenEngine.IsTweeningTarget"/>) and stops silently when
/// the component is destroyed. Start values are read when a tween starts.
/// </summary>
public static class UiTweens
{
    public static Tween TweenAnchorMin(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.Of(rect.World).Animate(rect, static r => r.AnchorMin, static (r, v) => r.AnchorMin = v, end, duration);

    public static Tween TweenAnchorMax(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.Of(rect.World).Animate(rect, static r => r.AnchorMax, static (r, v) => r.AnchorMax = v, end, duration);

    /// <summary>Tweens only the y of the lower-left anchor (a panel sliding open from the top).</summary>
    public static Tween TweenAnchorMinY(this RectTransform rect, float end, float duration) =>
        Tweens.Of(rect.World).Animate(rect, static r => r.AnchorMin.Y, static (r, v) => r.AnchorMin = r.AnchorMin with { Y = v }, end, duration);

    public static Tween TweenPivot(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.Of(rect.World).Animate(rect, static r => r.Pivot, static (r, v) => r.Pivot = v, end, duration);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.Of(rect.World).Animate(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, end, duration);

    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.Of(rect.World).Animate(rect, static r => r.SizeDelta, static (r, v) => r.SizeDelta = v, end, duration);

    /// <summary>Tweens the fill amount (0..1) of a filled image.</summary>
    public static Tween TweenFillAmount(this Image image, float end, float duration) =>
        Tweens.Of(image.World).Animate(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, end, duration);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.Of(graphic.World).Animate(graphic, static g => g.Color, static (g, v) => g.Color = v, end, duration);

    /// <summary>Tweens only the alpha of a graphic's colour.</summary>
    public static Tween TweenFade(this Graphic graphic, float end, float duration) =>
        Tweens.Of(graphic.World).Animate(graphic, static g => g.Color.A, static (g, v) => g.Color = g.Color with { A = v }, end, duration);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens.Of(group.World).Animate(group, static g => g.Alpha, static (g, v) => g.Alpha = v, end, duration);
}
