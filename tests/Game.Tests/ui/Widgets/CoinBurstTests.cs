/*
 * Plays a burst of five coins and checks that they become visible, reach the target, are hidden
 * again and raise a single stop event.
 */
using System.Numerics;
using UI.Widgets;

namespace Game.Tests.UI;

public sealed class CoinBurstTests
{
    [Fact]
    public void The_coins_fly_to_the_target_and_report_once_when_the_last_lands()
    {
        using var scene = new WidgetScene();
        var target = scene.Element("Counter", new Vector2(0f, 800f), new Vector2(200f, 100f));
        var origin = scene.Element("Burst", new Vector2(0f, -200f), new Vector2(10f));
        var coins = Enumerable.Range(0, 5).Select(i => origin.CreateChild("Coin " + i)).ToList();
        coins.ForEach(c => c.GameObject.SetActive(false));
        var burst = origin.GameObject.AddComponent(new CoinBurst { target = target, coins = coins });
        var stopped = 0;
        burst.OnStopped += () => stopped++;

        burst.Play();
        // A second call during the burst must not lead to a second stop event.
        burst.Play();
        scene.Step(5);
        Assert.All(coins, c => Assert.True(c.GameObject.ActiveSelf));
        // The last coin starts four staggers after the first, so with five coins its landing ends
        // the burst.
        var seconds = CoinBurst.SpreadSeconds + CoinBurst.FlySeconds + CoinBurst.Stagger * (coins.Count - 1);
        // Converts to frames at 60 per second, with three spare for rounding and the final
        // callback.
        scene.Step((int)(seconds * 60f) + 3);

        Assert.Equal(1, stopped);
        Assert.All(coins, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(coins, c => Assert.True(Vector3.Distance(c.Transform.Position, target.Transform.Position) < 1f));
    }
}
