/*
 * Plays the reward screen inside a running game and compares the screen's own fill with the state
 * held by IRewardService. Game builds the game past the guide, and Open shows the screen through
 * the spawner service and steps one frame. Tests that need a special starting point set the item
 * and fill with UpdateRewardState before opening. Waiting is done by stepping until a button or
 * container appears, since the gauge fills over time.
 */
using Engine.UI;
using Game.Tests.PlayLoop;
using Infrastructure.Services.Rewards;
using Infrastructure.Services.StaticData;
using Infrastructure.Services.UI;
using UI.Screens.Reward;

namespace Game.Tests.UI.Screens.Reward;

/// <summary>The reward track's screen in the real game: filling over wins, a full gauge, taking the item, the end.</summary>
public sealed class RewardScreenTests
{
    /// <summary>
    /// The setting is a percentage and the gauge a fraction, so 25 would become 0.25. It is read
    /// through GameHost on each use, so a game has to exist first.
    /// </summary>
    private static float Step => GameHost.Service<IStaticDataService>().ForGameplaySettings().rewardFillStep / 100f;

    private static float AdvertStep => GameHost.Service<IStaticDataService>().ForGameplaySettings().rewardAddForRV / 100f;

    [Fact]
    public void The_gauge_fills_by_its_step_win_after_win_until_full_then_the_next_screen_starts_the_next_item()
    {
        using var game = Game();
        var rewards = GameHost.Service<IRewardService>();
        // Rounds up because the last win may overshoot. With a step of 0.3, 1 / 0.3 is 3.33,
        // giving four wins that show 0.3, 0.6, 0.9 and 1.
        var wins = (int)MathF.Ceiling(1f / Step);
        for (var win = 1; win <= wins; win++)
        {
            var screen = Open(game);
            // The continue button marks the end of a partial fill and the reward container that of
            // a full one, so either ends the wait.
            game.StepUntil(() => screen.continueBtn!.GameObject.ActiveInHierarchy || screen.getRewardContainer!.ActiveSelf);
            Assert.Equal(MathF.Min(1f, win * Step), screen.FillAmount, 4);
            Assert.Equal(0, screen.RewardIndex);
            // The win that fills the gauge offers the item instead of a continue button, so there
            // the item is declined.
            game.Click(screen.continueBtn!.GameObject.ActiveInHierarchy ? screen.continueBtn : screen.noThanksBtn!);
        }

        // Declining leaves the service on the full first item; the step to the next item happens
        // when the screen is opened again.
        Assert.Equal((0, 1f), (rewards.RewardIndex, rewards.RewardFill));
        var next = Open(game);
        // Opening has already moved the service to item 1 at zero, while the screen still has its
        // fill ahead of it.
        Assert.Equal((1, 0f), (rewards.RewardIndex, rewards.RewardFill));
        game.StepUntil(() => next.continueBtn!.GameObject.ActiveInHierarchy);
        Assert.Equal((1, Step), (next.RewardIndex, next.FillAmount));
    }

    [Fact]
    public void A_nearly_full_gauge_is_capped_at_100_and_offers_the_item_half_a_second_after_the_fill()
    {
        using var game = Game();
        GameHost.Service<IRewardService>().UpdateRewardState(0, 0.9f);
        var screen = Open(game);

        // Delay and fill are over here, with 0.05 seconds to spare, but the pause before the offer
        // is not. That is why the gauge is full while the container is still hidden.
        game.StepSeconds(screen.delay + screen.duration + 0.05f);
        Assert.True(screen.IsFull);
        Assert.Equal("100 %", screen.resultText!.Value);
        Assert.False(screen.getRewardContainer!.ActiveSelf);
        game.StepSeconds(RewardScreen.RewardPartDelay);

        Assert.True(screen.getRewardContainer.ActiveSelf);
        Assert.False(screen.fillContainer!.ActiveSelf);
        Assert.Equal("GET " + screen.Item!.name, screen.itemNameText!.Value);

        // The item's model is shown by the UI camera outside the canvas, above its card, as large as its frame.
        game.Step();
        var model = screen.itemHolder!.Model!;
        Assert.True(model.ActiveInHierarchy);
        Assert.Null(model.Transform.Parent);
        Assert.All(model.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(), r => Assert.Equal(Engine.UI.UiLayers.Ui, r.GameObject.Layer));
        Assert.NotNull(screen.itemHolder.GetComponentInChildren<Engine.UI.LayerPicture>());
        // Asks for more than half the frame's height, which catches a model that is present but
        // drawn far too small.
        Assert.True(PictureHeight(game, model) > 0.5f * screen.itemHolder.GetComponent<Engine.UI.RectTransform>()!.ScreenRect().Height);
    }

    /// <summary>How tall the model stands on the screen, in pixels.</summary>
    private static float PictureHeight(PlayLoopGame game, Engine.Core.GameObject model)
    {
        var camera = Engine.Rendering.Camera.Ui(game.World)!;
        // Both limits start at the far end, so the first point replaces them. A model without
        // renderers would give negative infinity and fail the caller's comparison.
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var renderer in model.GetComponentsInChildren<Engine.Rendering.MeshRenderer>())
        {
            var box = renderer.Mesh!.Bounds;
            // Projects only the top and bottom of each mesh's box, at the middle of its width and
            // depth. A box from Y 0 to 2 gives two points, whose screen heights widen the range.
            foreach (var y in new[] { box.Min.Y, box.Max.Y })
            {
                var screenY = camera.WorldToScreenPoint(renderer.Transform.TransformPoint(box.Center with { Y = y }), game.World.Screen).Y;
                low = MathF.Min(low, screenY);
                high = MathF.Max(high, screenY);
            }
        }

        return high - low;
    }

    [Fact]
    public void Taking_the_full_reward_by_advert_keeps_it_waiting_for_the_home_and_sends_the_next_level_home()
    {
        using var game = Game();
        var rewards = GameHost.Service<IRewardService>();
        rewards.UpdateRewardState(2, 0.95f);
        // Subscribed before the screen opens, so the count covers the whole life of the screen.
        var got = 0;
        GameHost.Service<IUISpawnerService>().OnRewardGot += () => got++;
        var screen = Open(game);
        game.StepUntil(() => screen.getRewardContainer!.ActiveSelf);

        game.Click(screen.getRewardBtn!);

        Assert.Equal(1, got);
        Assert.True(screen.IsDestroyed);
        // Exactly one entry is stored, for item 2, and it is still marked as not opened in the
        // home.
        Assert.Equal([(2, false)], game.Progress.rewardData.items.Select(i => (i.index, i.inHomeOpened)));
        Assert.Equal((2, 1f), (rewards.RewardIndex, rewards.RewardFill));
        GameHost.Service<Infrastructure.Services.LevelLoad.ILevelLoadService>().NextLevel(true);
        game.Game.StepUntilNextLevel();
        // The item waiting for the home makes the next level a home-building one.
        Assert.Equal(SO.LevelBuilder.LevelType.HomeBuild, Infrastructure.GameSceneControl.Instance!.LevelMeta.levelType);
    }

    [Fact]
    public void The_advert_bonus_adds_its_step_once_per_screen()
    {
        using var game = Game();
        var screen = Open(game);
        game.StepUntil(() => screen.addRvBtn!.GameObject.ActiveInHierarchy);
        Assert.Equal("+" + AdvertStep * 100f + "%", screen.addRVText!.Value);

        game.Click(screen.addRvBtn!);
        Assert.False(screen.addRvBtn!.GameObject.ActiveInHierarchy);
        game.StepUntil(() => screen.continueBtn!.GameObject.ActiveInHierarchy || screen.getRewardContainer!.ActiveSelf);

        // The bonus joins the win's own step under the same cap: 0.2 and 0.3 give 0.5, while 0.6
        // and 0.5 would stop at 1.
        Assert.Equal(MathF.Min(1f, Step + AdvertStep), screen.FillAmount, 4);
        // The button must stay hidden after the fill ends, or the bonus could be taken twice on
        // one screen.
        Assert.False(screen.addRvBtn.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Past_the_end_of_the_sequence_the_screen_closes_at_once_and_offline_the_adverts_are_greyed()
    {
        // The block disposes the first game before the offline one is built, because GameHost's
        // services are reached statically.
        using (var game = Game())
        {
            // Items count from 0, so an index equal to the count is one past the last item.
            var count = GameHost.Service<IStaticDataService>().ForHomeData().RewardsCount;
            GameHost.Service<IRewardService>().UpdateRewardState(count, 0f);
            var switches = new List<bool>();
            GameHost.Service<IUISpawnerService>().OnSwitchRewardScreen += switches.Add;
            GameHost.Service<IUISpawnerService>().ShowRewardScreen();
            game.Step();
            Assert.Null(game.Screen<RewardScreen>(ScreenKeys.RewardScreen));
            // The spawner reports the screen as opened and closed again, in that order, within a
            // single frame.
            Assert.Equal([true, false], switches);
        }

        using var offline = Game(offline: true);
        var greyed = Open(offline);
        Assert.False(greyed.addRvBtn!.IsInteractable() || greyed.getRewardBtn!.Interactable);
        Assert.True(greyed.rewardUnavailable[0].GameObject.ActiveSelf);
    }

    private static PlayLoopGame Game(bool offline = false)
    {
        var game = new PlayLoopGame(offline: offline);
        game.DismissGuide();
        return game;
    }

    private static RewardScreen Open(PlayLoopGame game)
    {
        // The result is null when the screen closes itself at once, so the test for the end of the
        // sequence calls the spawner directly instead.
        GameHost.Service<IUISpawnerService>().ShowRewardScreen();
        game.Step();
        return game.Screen<RewardScreen>(ScreenKeys.RewardScreen)!;
    }
}
