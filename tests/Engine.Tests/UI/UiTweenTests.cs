/*
 * Runs seven tweens of equal length on one panel, covering its layout, its fill amount and its
 * group's alpha, and checks them midway and after they finish. The end values are compared
 * exactly, so a tween has to land on its target and not merely near it.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiTweenTests
{
    [Fact]
    public void A_panel_animated_into_the_corner_ends_exactly_there_and_its_fill_and_fade_follow()
    {
        using var scene = new UiScene();
        var holder = UiScene.Panel(scene.Root, "Holder", Vector2.Zero, new Vector2(600f, 400f));
        var rect = holder.RectTransform;
        holder.Type = ImageType.Filled;
        var group = holder.GameObject.AddComponent<CanvasGroup>();
        rect.TweenAnchorMax(Vector2.One, 0.75f);
        rect.TweenAnchorMin(Vector2.One, 0.75f);
        rect.TweenPivot(Vector2.One, 0.75f);
        rect.TweenAnchoredPosition(Vector2.One, 0.75f);
        rect.TweenSizeDelta(new Vector2(300f, 200f), 0.75f);
        holder.TweenFillAmount(0f, 0.75f);
        group.TweenAlpha(0f, 0.75f);

        // Twenty steps stop partway: the anchor has left 0.5 but not reached 1. Forty more carry
        // it past 0.75 s.
        scene.Step(20);
        Assert.InRange(rect.AnchorMin.X, 0.51f, 0.99f);
        Assert.True(Tweens.Of(scene.World).IsTweeningTarget(rect));
        scene.Step(40);

        // Top-right corner of the 1080×1920 canvas, one unit in: the rectangle ends at (541, 961).
        Assert.Equal(new Engine.Core.Rect(241f, 761f, 300f, 200f), rect.RectIn(scene.Root));
        Assert.Equal(0f, holder.FillAmount);
        Assert.Equal(0f, group.Alpha);
    }
}
