/*
 * Samples a panel's scale and position on the first frame, while the start delay holds it at its
 * starting pose, and again once the delay and both animations are over.
 */
using System.Numerics;
using Engine.Tweening;
using UI.Widgets;

namespace Game.Tests.UI;

public sealed class AppearAnimateTests
{
    [Fact]
    public void Appear_animate_grows_and_slides_in_after_its_delay()
    {
        using var scene = new WidgetScene();
        var rect = scene.Element("Panel", new Vector2(0f, 100f), new Vector2(200f, 200f));
        var appear = new AppearAnimate { startDelay = 0.2f, scaleAnimate = true, scaleDuration = 0.3f, positionAnimate = true, moveDuration = 0.3f, offset = new Vector3(0f, -300f, 0f), moveEase = Ease.OutBack };
        rect.GameObject.AddComponent(appear);

        scene.Step();
        Assert.Equal(Vector3.Zero, rect.LocalScale);
        // The offset is added to the resting place: 100 - 300 = -200.
        Assert.Equal(new Vector2(0f, -200f), rect.AnchoredPosition);
        // Together with the first frame this passes the 0.2 s delay plus the 0.3 s animation.
        scene.StepSeconds(0.5f);
        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.Equal(new Vector2(0f, 100f), rect.AnchoredPosition);
    }
}
