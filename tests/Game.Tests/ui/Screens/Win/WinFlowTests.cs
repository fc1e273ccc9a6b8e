/*
 * Drives the win screen through WinFlow, whose constructor has already won the run and started
 * recording events. One test follows the full path with the reward screen up to the saved
 * progress; the other starts from progress that rules the reward screen out. The order of the
 * recorded events is part of what is checked.
 */
using Engine.Core;
using Infrastructure.Services.Money;
using Infrastructure.Services.Relationship;
using Infrastructure.Services.Rewards;

namespace Game.Tests.UI.Screens.Win;

/// <summary>The win screen's three panels in the real game, from the debug win to the next level.</summary>
public sealed class WinFlowTests
{
    [Fact]
    public void A_regular_win_runs_roulette_reward_screen_and_relationship_in_order_and_continue_saves_the_next_level()
    {
        using var flow = new WinFlow();
        var money = GameHost.Service<IMoneyService>();
        // Read after the win but before the reward is taken, so it is the base for both money
        // checks.
        var before = money.Money;
        Assert.False(flow.Win.nextLevelBtn!.GameObject.ActiveInHierarchy);

        flow.Decline();
        Assert.Equal(before + flow.Money.Reward, money.Money);
        // The play loop listens first: it opens the reward screen while the money panel's event is still going out.
        Assert.Equal(["reward screen True", "money panel"], flow.Events);
        // The win screen's own content stays hidden while the reward screen is open and returns
        // once that is continued.
        Assert.False(flow.Win.container!.ActiveSelf);

        flow.ContinueReward();
        Assert.True(flow.Win.container.ActiveSelf);
        flow.UntilDone();
        Assert.True(flow.Win.nextLevelBtn.GameObject.ActiveInHierarchy);
        Assert.Equal("Friends ", flow.Relationship.statusText!.Value);

        flow.Game.Click(flow.Win.nextLevelBtn);
        flow.Game.Game.StepUntilNextLevel();

        Assert.Equal(["reward screen True", "money panel", "reward screen False", "continue"], flow.Events);
        var saved = flow.Game.Progress;
        Assert.Equal((1, 2), (saved.levelData.levelDataIndex, saved.levelData.levelLoopIndex));
        var steps = GameHost.Service<IRelationshipService>().Data.progressStep;
        // The service's step is in percent while the saved fill is a fraction, so a step of 25
        // would be stored as 0.25.
        Assert.Equal(steps / 100f, saved.relationshipData.fill, 4);
        Assert.Equal(before + 120f, saved.metaData.money);
        // Looks at the stored text itself. The invariant culture keeps the decimal point that JSON
        // uses on any machine.
        Assert.Contains("\"relationshipData\":{\"stageIndex\":0,\"fill\":" + (steps / 100f).ToString(System.Globalization.CultureInfo.InvariantCulture), flow.Game.World.Preferences.GetString("Progress", ""));
    }

    [Fact]
    public void Without_the_reward_screen_the_relationship_display_follows_the_money_panel_at_once()
    {
        // Passing prepare makes WinFlow load the level again after the change, so the game runs
        // with this progress.
        using var flow = new WinFlow(prepare: p =>
        {
            p.rewardData.rewardIndex = 6;
            p.rewardData.rewardFill = 1f;
        });
        Assert.False(GameHost.Service<IRewardService>().CanShowRewardScreen());

        flow.Decline();
        flow.Game.Step();

        Assert.Null(flow.RewardScreen);
        // The event is still raised, with False, and again comes before the money panel's own
        // entry.
        Assert.Equal(["reward screen False", "money panel"], flow.Events);
        Assert.True(flow.Relationship.statusPanel!.ActiveSelf);
    }
}
