/*
 * Pins down the money rules: how amounts are displayed, how the balance is rounded when spending
 * and adding, and when a delayed gain arrives. The rounding tests use a service loaded with a
 * starting balance and a list recording its update events; the delayed gain needs a host that
 * steps time.
 */
using Data;
using Engine.Hosting;
using Engine.Tweening;
using Infrastructure.Services.Money;

namespace Game.Tests.Meta;

public sealed class MoneyTests
{
    /// <summary>
    /// Rounding comes before the suffix is settled: 999.6 becomes 1000 and so 1K, and 999999
    /// becomes 1M instead of 1000K. Here 0.25 rounds up to 0.3, unlike the balance, which rounds
    /// halves to even. T is the last suffix, hence 1500T.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(0.25f, "0.3")]
    [InlineData(0.5f, "0.5")]
    [InlineData(7f, "7")]
    [InlineData(999f, "999")]
    [InlineData(999.6f, "1K")]
    [InlineData(1000f, "1K")]
    [InlineData(1234f, "1.23K")]
    [InlineData(1500f, "1.5K")]
    [InlineData(12000f, "12K")]
    [InlineData(999999f, "1M")]
    [InlineData(1000000f, "1M")]
    [InlineData(2345678f, "2.35M")]
    [InlineData(3.2e9f, "3.2B")]
    [InlineData(4e12f, "4T")]
    [InlineData(1.5e15f, "1500T")]
    public void Money_texts_use_one_decimal_below_one_and_suffixes_with_at_most_two_decimals_from_a_thousand(float value, string expected) =>
        Assert.Equal(expected, value.ToUiFormat());

    /// <summary>
    /// The remainder is what gets rounded: 10 − 9.5 = 0.5 gives 0, 10 − 7.5 = 2.5 gives 2 and 10 −
    /// 6.5 = 3.5 gives 4. The amount is compared unrounded, so 10.4 is refused.
    /// </summary>
    [Theory]
    [InlineData(10f, 10.4f, 10f, false)]
    [InlineData(10f, 9.5f, 0f, true)]
    [InlineData(10f, 7.5f, 2f, true)]
    [InlineData(10f, 6.5f, 4f, true)]
    [InlineData(10f, 10f, 0f, true)]
    public void Spending_rounds_the_balance_halves_to_even_and_too_much_is_ignored_without_an_event(float balance, float amount, float after, bool raised)
    {
        var (money, updates) = Service(balance);

        money.Use(amount);

        Assert.Equal(after, money.Money);
        Assert.Equal(raised ? [after] : [], updates);
    }

    /// <summary>
    /// Adding 0.5 to 0 rounds back to 0 yet still raises the update. A negative amount is accepted:
    /// 3 − 1.4 = 1.6 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(0f, 1.5f, 2f)]
    [InlineData(3f, -1.4f, 2f)]
    public void Adding_rounds_halves_to_even_and_always_raises_the_update(float balance, float amount, float after)
    {
        var (money, updates) = Service(balance);

        money.Add(amount);

        Assert.Equal([after], updates);
    }

    [Fact]
    public void A_gain_with_effect_is_announced_with_the_old_balance_and_added_one_and_a_half_real_seconds_later()
    {
        var world = new Engine.Core.World();
        var money = new MoneyService(Tweens.Of(world));
        var meta = new MetaData { money = 40f };
        money.LoadProgress(new PlayerProgress { metaData = meta });
        var announced = new List<float>();
        money.OnAddWithEffect += announced.Add;
        using var host = new EngineHost(world, new HeadlessBackend(0.1f));
        // With game time frozen, the gain can arrive only if its delay runs on unscaled time.
        world.Time.TimeScale = 0f;

        money.AddWithEffect(100f);
        // Frames last 0.1 seconds, so 14 of them end at 1.4 seconds, just before the delay of 1.5,
        // and two more end at 1.6, just after it.
        host.Step(14);
        var before = money.Money;
        host.Step(2);

        Assert.Equal([40f], announced);
        Assert.Equal(40f, before);
        Assert.Equal(140f, money.Money);
        var written = new PlayerProgress();
        money.UpdateProgress(written);
        Assert.Equal(140f, written.metaData.money);
    }

    private static (MoneyService Money, List<float> Updates) Service(float balance)
    {
        var money = new MoneyService(Tweens.Of(new Engine.Core.World()));
        money.LoadProgress(new PlayerProgress { metaData = new MetaData { money = balance } });
        var updates = new List<float>();
        // Subscribes after loading, so the list holds nothing but the updates caused by the test.
        money.OnMoneyUpdate += updates.Add;
        return (money, updates);
    }
}
