/*
 * Checks that a counter label rolls from the amount it shows to a new one, then briefly scales its
 * punch target, here the label's parent, and returns it to normal size.
 */
using System.Numerics;
using Engine.UI;
using UI.Widgets;

namespace Game.Tests.UI;

public sealed class RollingCounterTests
{
    [Fact]
    public void A_new_balance_rolls_from_the_shown_amount_and_punches_when_it_lands()
    {
        using var scene = new WidgetScene();
        var pill = scene.Element("Pill", Vector2.Zero, new Vector2(300f, 100f));
        var label = pill.CreateChild("Amount").GameObject.AddComponent<Text>();
        var counter = label.GameObject.AddComponent(new RollingCounter { label = label, punchTarget = pill.Transform });
        counter.Show(100f);
        Assert.Equal("100", label.Value);

        counter.RollTo(1600f);
        scene.Step((int)(RollingCounter.RollSeconds * 60f / 2f));
        // The parsed number is in thousands, so the range means 1010 to 1600; an amount still
        // below 1000 would carry no K and fail.
        var midway = float.Parse(label.Value.TrimEnd('K'), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 1.01f, 1.6f);
        // Each cast to int can drop part of a frame, and the two extra frames make up for both
        // halves.
        scene.Step((int)(RollingCounter.RollSeconds * 60f / 2f) + 2);

        Assert.Equal("1.6K", label.Value);
        Assert.NotEqual(Vector3.One, pill.LocalScale);
        scene.Step((int)(RollingCounter.PunchSeconds * 60f) + 2);
        Assert.Equal(Vector3.One, pill.LocalScale);
    }
}
