/*
 * Checks the link between a money service and its on-screen counter, for a plain label and for a
 * rolling one. The tests bind the counter, change the balance, and compare the text, then unbind
 * and change it again to see that the text stays put. The money is added before binding, so the
 * first text shown comes from Bind and not from a change event.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using Infrastructure.Services.Money;
using UI.Widgets;

namespace Game.Tests.UI;

public sealed class MoneyCounterTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.2f, true)]
    public void A_bound_counter_shows_the_balance_and_each_change_until_unbound_punching_only_when_asked(float punchSeconds, bool punches)
    {
        using var scene = new WidgetScene();
        var label = scene.Element("Money", Vector2.Zero, new Vector2(100f, 40f)).GameObject.AddComponent<Text>();
        var money = new MoneyService(Tweens.Of(scene.World));
        money.Add(1234f);
        var counter = new MoneyCounter(label, money, punchSeconds);

        counter.Bind();
        Assert.Equal("1.23K", label.Value);

        // 1234 + 266 = 1500, shown as "1.5K" without waiting for a frame.
        money.Add(266f);
        Assert.Equal("1.5K", label.Value);
        // Three frames fall inside the 0.2 s punch, when the label is visibly enlarged; with 0
        // seconds it keeps its size.
        scene.Step(3);
        Assert.Equal(punches, label.Transform.LocalScale.X > 1.001f);

        counter.Unbind();
        money.Add(500f);
        Assert.Equal("1.5K", label.Value);
    }

    [Fact]
    public void On_a_rolling_counter_the_balance_shows_at_once_and_changes_roll_until_unbound()
    {
        using var scene = new WidgetScene();
        var holder = scene.Element("Money", Vector2.Zero, new Vector2(100f, 40f)).GameObject;
        var label = holder.AddComponent<Text>();
        var rolling = holder.AddComponent(new RollingCounter { label = label });
        var money = new MoneyService(Tweens.Of(scene.World));
        money.Add(100f);
        var counter = new MoneyCounter(rolling, money);

        counter.Bind();
        Assert.Equal("100", label.Value);

        money.Add(50f);
        // Two frames in, the roll from 100 is still on its way to 150.
        scene.Step(2);
        Assert.NotEqual("150", label.Value);
        scene.StepUntil(scene.Backend.Now + RollingCounter.RollSeconds + 0.1);
        Assert.Equal("150", label.Value);

        counter.Unbind();
        money.Add(50f);
        // Waits out a full roll, so a change that still got through would have reached 200 by now.
        scene.StepUntil(scene.Backend.Now + RollingCounter.RollSeconds + 0.1);
        Assert.Equal("150", label.Value);
    }
}
