using Game.Tests.PlayLoop;
using Infrastructure;
using Infrastructure.Services.UI;
using UI.Screens.MainMenu;
using UI.Screens.Reward;
using UI.Screens.Win;

namespace Game.Tests.UI.Screens.Win;

/// <summary>
/// The real game won from a run by the debug win, with the steps the win-flow tests share: waiting for each
/// panel of the win screen, choosing on the roulette, and counting the screen service's events.
/// </summary>
internal sealed class WinFlow : IDisposable
{
    public WinFlow(int level = 0, bool offline = false, Action<Data.PlayerProgress>? prepare = null)
    {
        Game = new PlayLoopGame(offline: offline);
        Game.DismissGuide();
        prepare?.Invoke(Game.Progress);
        if (level != 0 || prepare is not null)
            Game.GoToLevel(level);
        var menu = Game.Shown(Game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        Game.PressDown(menu.startBtn!);
        var spawner = GameHost.Service<IUISpawnerService>();
        spawner.OnMoneyPanelHide += () => Events.Add("money panel");
        spawner.OnSwitchRewardScreen += on => Events.Add("reward screen " + on);
        spawner.OnFinishDialog += () => Events.Add("dialog");
        spawner.OnContinueReady += () => Events.Add("continue");
        spawner.OnRewardGot += () => Events.Add("reward got");
        EventBus.RaiseTriggerWin();
        Game.StepSeconds(Infrastructure.States.GameLoopState.TriggerWinDelay + 0.1f);
        Win = Game.Shown(Game.Screen<WinScreen>(ScreenKeys.Win));
    }

    public PlayLoopGame Game { get; }

    public WinScreen Win { get; }

    /// <summary>The screen service's events in the order they came.</summary>
    public List<string> Events { get; } = [];

    public WinMoneyPanel Money => Win.moneyPanel!;

    public RelationshipDisplay Relationship => Win.relationshipDisplay!;

    /// <summary>Waits for the roulette to sweep.</summary>
    public ZarnoRoulette.RouletteManager Roulette()
    {
        var manager = Money.rouletteManager!;
        Game.StepUntil(() => manager.GameObject.ActiveInHierarchy && manager.roulette!.Arrow!.IsSweeping);
        return manager;
    }

    /// <summary>Takes the plain reward and waits until the coins have landed.</summary>
    public void Decline()
    {
        Game.Click(Roulette().declineBtn!);
        Game.StepUntil(() => Events.Contains("money panel"));
    }

    public RewardScreen? RewardScreen => Game.Screen<RewardScreen>(ScreenKeys.RewardScreen);

    /// <summary>Waits for the reward screen's gauge to stop and continues.</summary>
    public void ContinueReward()
    {
        var reward = Game.Shown(RewardScreen);
        Game.StepUntil(() => reward.continueBtn!.GameObject.ActiveInHierarchy || reward.getRewardContainer!.ActiveSelf);
        Game.Click(reward.continueBtn!.GameObject.ActiveInHierarchy ? reward.continueBtn : reward.noThanksBtn!);
    }

    /// <summary>Steps until the continue button shows (or the screen moves on by itself).</summary>
    public void UntilDone(int maxFrames = 1200) =>
        Game.StepUntil(() => Win.nextLevelBtn!.GameObject.ActiveInHierarchy || Win.IsDestroyed || Relationship.dialogPanel!.ActiveSelf, maxFrames);

    public void Dispose() => Game.Dispose();
}
