/*
 * Checks what the win screen's roulette pays, with and without a network. WinFlow brings the game
 * to the sweeping roulette, and the tests then take the advert or the plain claim, repeat the
 * choice, and compare the balance with the one read beforehand. The "money panel" event marks a
 * finished payout, so finding it once shows that the repeats paid nothing.
 */
using Infrastructure.Services.Money;

namespace Game.Tests.UI.Screens.Win;

/// <summary>The win screen's money panel: the roulette's multiplier for an advert, the plain claim, and no network.</summary>
public sealed class WinMoneyPanelTests
{
    /// <summary>The first catalogue level pays 120.</summary>
    private const float LevelReward = 120f;

    [Fact]
    public void The_multiplier_under_the_arrow_is_paid_once_after_the_advert_even_on_a_double_press()
    {
        using var flow = new WinFlow();
        var money = GameHost.Service<IMoneyService>();
        var before = money.Money;
        var roulette = flow.Roulette();
        // Read before the clicks, while the arrow is still sweeping. With a boost of 3 the amount
        // label would read 360.
        var boost = roulette.roulette!.CurrentBoost;
        Assert.Equal("Collect! x" + boost, roulette.label!.Value);
        Assert.Equal((LevelReward * boost).ToString(System.Globalization.CultureInfo.InvariantCulture), roulette.amountLabel!.Value);

        flow.Game.Click(roulette.resultBtn!);
        flow.Game.Click(roulette.resultBtn!);
        // Calls the action directly as a third attempt, past whatever the button itself does about
        // repeated clicks.
        roulette.roulette.GetResultAction();
        flow.Game.StepUntil(() => flow.Events.Contains("money panel"));
        // Leaves two more seconds for a second payout to show up before the balance is compared.
        flow.Game.StepSeconds(2f);

        Assert.Equal(LevelReward * boost, flow.Money.Reward);
        Assert.Equal(before + LevelReward * boost, money.Money);
        Assert.Single(flow.Events, "money panel");
        Assert.Equal("+" + LevelReward * boost, flow.Money.rewardText!.Value);
    }

    [Fact]
    public void Offline_the_advert_choice_is_greyed_with_its_reason_and_a_dropped_advert_leaves_the_plain_claim_paying_once()
    {
        using var flow = new WinFlow(offline: true);
        var money = GameHost.Service<IMoneyService>();
        var before = money.Money;
        var roulette = flow.Roulette();

        Assert.False(roulette.resultBtn!.IsInteractable());
        Assert.True(flow.Money.rewardUnavailable!.GameObject.ActiveInHierarchy);
        // Goes around the disabled button, so the unchanged balance shows that the action itself
        // pays nothing offline.
        roulette.roulette!.GetResultAction();
        flow.Game.StepSeconds(2f);
        Assert.Equal(before, money.Money);
        Assert.True(roulette.declineBtn!.IsInteractable());
        Assert.Equal("CLAIM 120", flow.Money.claimText!.Value);

        flow.Game.Click(roulette.declineBtn);
        flow.Game.StepUntil(() => flow.Events.Contains("money panel"));
        roulette.roulette.DeclineAction();
        flow.Game.StepSeconds(2f);

        Assert.Equal(before + LevelReward, money.Money);
        Assert.Single(flow.Events, "money panel");
    }
}
