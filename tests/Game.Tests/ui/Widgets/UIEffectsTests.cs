/*
 * Checks the life of pooled money labels: spawned with a formatted amount, moved upward, then
 * deactivated, put back at their start position and handed out again. CreateEffects supplies an
 * initialized UIEffects under the scene canvas, and the tests step frames to catch a label either
 * in flight or already returned. Whether a spawn reuses a label or adds another depends on that
 * moment.
 */
using System.Numerics;
using UI.Widgets;

namespace Game.Tests.UI;

public sealed class UIEffectsTests
{
    [Fact]
    public void A_money_label_rises_fades_and_is_reused_once_it_is_back_in_the_pool()
    {
        using var scene = new WidgetScene();
        var effects = CreateEffects(scene);

        var first = effects.SpawnMoneyReward(5f, new Vector3(0f, -1f, 10f))!;
        Assert.Equal("+5", first.moneyText!.Value);
        Assert.Equal(Vector2.Zero, first.rectTransform!.AnchoredPosition);
        Assert.Equal(1f, first.canvasGroup!.Alpha);

        scene.StepSeconds(0.25f);
        Assert.InRange(first.rectTransform.AnchoredPosition.Y, 50f, 100f);
        // Together with the 16 frames before, this makes 35 frames, about 0.58 s, enough for the
        // label to finish and return to the pool.
        scene.StepSeconds(0.3f);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, first.rectTransform.AnchoredPosition);

        var again = effects.SpawnMoneyReward(12.5f, new Vector3(0f, -1f, 10f));
        Assert.Same(first, again);
        Assert.Equal("+12.5", again!.moneyText!.Value);
        Assert.True(again.GameObject.ActiveSelf);
    }

    [Fact]
    public void Money_collected_twice_quickly_shows_two_labels()
    {
        using var scene = new WidgetScene();
        var effects = CreateEffects(scene);

        var first = effects.SpawnMoneyReward(1f, new Vector3(0f, 0f, 10f));
        // Three frames are 0.05 s, so the first label is still in flight and cannot be handed out
        // again.
        scene.Step(3);
        var second = effects.SpawnMoneyReward(1f, new Vector3(0f, 0f, 10f));

        Assert.NotSame(first, second);
        Assert.Equal(2, effects.GameObject.GetComponentsInChildren<UIEffectItem>().Count);
    }

    [Fact]
    public void A_label_still_rising_is_not_restarted()
    {
        using var scene = new WidgetScene();
        var effects = CreateEffects(scene);
        var label = effects.SpawnMoneyReward(1f, new Vector3(0f, -1f, 10f))!;
        scene.Step(10);
        var height = label.rectTransform!.AnchoredPosition.Y;
        var calls = 0;

        // The label is already moving, so this call is ignored: its callback never runs and the
        // first animation carries on to its end.
        effects.MoveToFade(label, 300f, () => calls++);
        scene.StepSeconds(0.5f);

        Assert.Equal(0, calls);
        Assert.True(height > 0f);
        Assert.Equal(Vector2.Zero, label.rectTransform.AnchoredPosition);
        // Getting the same instance back shows the first animation still returned the label to the
        // pool.
        Assert.Same(label, effects.GetInstanceFromPool(UIEffects.MoneyKey));
    }

    private static UIEffects CreateEffects(WidgetScene scene)
    {
        var holder = scene.Element("Effects", Vector2.Zero, new Vector2(1080f, 1920f));
        var effects = holder.GameObject.AddComponent<UIEffects>();
        // Initialize receives the canvas here, before any test spawns a label.
        effects.Initialize(scene.Canvas);
        return effects;
    }
}
