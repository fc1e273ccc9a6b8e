/*
 * Runs whole levels through PlayLoopGame with the real player: from the main menu, through the
 * run, to the finish or an early end. The tests share one opening, which is to dismiss the guide,
 * wait for the menu and tap Space to start. Input then comes from an InputScript whose times are
 * absolute on the backend clock, so each script is built from the current time. The outcome is
 * read from the movement followers, the OnFinish and OnMoneyCollect events, and the distance to
 * the finish points.
 */
using Engine.Hosting;
using Engine.Input;
using Game.Tests.PlayLoop;
using Infrastructure;
using Infrastructure.Services.UI;
using Runner.Opponent;
using Runner.Player;
using UI.Screens.MainMenu;

namespace Game.Tests.Runner.Player;

public sealed class PlayerRunTests
{
    [Fact]
    public void Level_one_is_played_from_the_menu_to_the_result_screen_by_holding_the_run_key()
    {
        using var game = new PlayLoopGame(realPlayer: true);
        game.DismissGuide();
        game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        game.Tap(KeyCode.Space);
        var player = Assert.IsAssignableFrom<PlayerBase>(GameSceneControl.Instance!.Player);
        var finishes = 0;
        player.OnFinish += () => finishes++;
        var now = (float)game.Game.Backend.Now;
        // The run key has no KeyUp and so stays down to the finish. The right key is down from
        // second 3 to second 4, inside the five seconds stepped next.
        game.Game.Backend.Script = new InputScript().KeyDown(now + 0.02f, KeyCode.UpArrow).KeyDown(now + 3f, KeyCode.RightArrow).KeyUp(now + 4f, KeyCode.RightArrow);

        game.StepSeconds(5f);
        Assert.True(player.Movement!.IsMoving);
        Assert.True(player.Transform.Position.Z > 20f);
        Assert.True(player.Movement.Target.LocalPosition.X > 1f, "the right key steers her right");
        game.StepUntil(() => finishes > 0, 60 * 90);
        game.StepUntil(() => game.ActiveKeys.Contains(ScreenKeys.Win) || game.ActiveKeys.Contains(ScreenKeys.Lose), 60 * 30);

        // Checked after the wait for the result screen, so a second finish raised in that time
        // would fail here too.
        Assert.Equal(1, finishes);
        Assert.True(player.GameObject.ActiveSelf);
        var finish = player.Finish!;
        // The place where she must stand depends on the result: the winner's point after a win,
        // the player's own point after a loss.
        var stand = game.ActiveKeys.Contains(ScreenKeys.Win) ? finish.winnerPoint! : finish.playerPoint!;
        // A winner may still be on her jump to the podium when the win screen opens.
        game.StepUntil(() => System.Numerics.Vector3.Distance(stand.Position, player.Transform.Position) < 0.01f, 60 * 5);
        Assert.True(System.Numerics.Vector3.Distance(stand.Position, player.Transform.Position) < 0.01f, "she stands on her finish or winner's point");
        Assert.Empty(game.Game.Log.Messages(Engine.Core.LogLevel.Error));
    }

    [Fact]
    public void In_a_level_with_a_rival_she_runs_her_own_route_waits_at_its_end_and_jumps_to_her_finish_point_after_the_player_finishes()
    {
        using var game = new PlayLoopGame(realPlayer: true);
        game.DismissGuide();
        game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        var opponent = Assert.IsAssignableFrom<OpponentBase>(GameSceneControl.Instance!.Opponent);
        var level = GameSceneControl.Instance.CurrentLevel!;
        var lane = level.opponentPoint!.Position;
        var player = Assert.IsAssignableFrom<PlayerBase>(GameSceneControl.Instance.Player);
        // The rival begins her route at startOffset along z, so this is read before Space starts
        // the run.
        Assert.Equal(opponent.Movement!.startOffset, opponent.Transform.Position.Z, 2);
        game.Tap(KeyCode.Space);
        game.StepSeconds(3f);

        Assert.True(opponent.Movement.IsMoving);
        Assert.Equal("Run", opponent.GetComponent<Engine.Animation.Animator>()!.CurrentStateName);
        Assert.True(opponent.Transform.Position.Z > lane.Z + 5f);
        // The rival follows the spline held by her choice handler, not the level's shared one.
        // Both checks are needed, as the first would also pass if the handler held the level's
        // spline.
        Assert.Same(opponent.ChoiceHandler!.Spline, opponent.Movement.Follower!.Path);
        Assert.NotSame(level.levelSpline, opponent.Movement.Follower.Path);

        // The player stands still; her rival runs to the end of her own route and waits there.
        game.StepUntil(opponent.Movement.Finished, 60 * 90);
        // Three more seconds show that reaching the end of the route does not send her to the
        // finish point. She must still be more than 1 unit away from it.
        game.StepSeconds(3f);
        Assert.True(System.Numerics.Vector3.Distance(opponent.Finish!.opponentPoint!.Position, opponent.Transform.Position) > 1f);

        // Subscribed while the player has yet to move, so the count covers her whole run.
        var finishes = 0;
        player.OnFinish += () => finishes++;
        var now = (float)game.Game.Backend.Now;
        game.Game.Backend.Script = new InputScript().KeyDown(now + 0.02f, KeyCode.UpArrow);
        game.StepUntil(() => finishes > 0, 60 * 90);
        // Gives the rival 4.5 seconds after the player's finish to get to her point, where she
        // must then stand within 0.01.
        game.StepSeconds(2f + 2.5f);
        Assert.True(System.Numerics.Vector3.Distance(opponent.Finish.opponentPoint.Position, opponent.Transform.Position) < 0.01f);
        Assert.Empty(game.Game.Log.Messages(Engine.Core.LogLevel.Error));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_key_held_after_a_debug_win_or_a_death_neither_runs_her_on_nor_picks_up_coins(bool win)
    {
        using var game = new PlayLoopGame(realPlayer: true);
        game.DismissGuide();
        game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        game.Tap(KeyCode.Space);
        var player = Assert.IsAssignableFrom<PlayerBase>(GameSceneControl.Instance!.Player);
        var coins = 0;
        player.OnMoneyCollect += _ => coins++;
        var now = (float)game.Game.Backend.Now;
        // The key is never released, so it is still down when the level ends, which is the
        // situation under test.
        game.Game.Backend.Script = new InputScript().KeyDown(now + 0.02f, KeyCode.UpArrow);
        game.StepSeconds(2f);

        if (win)
            EventBus.RaiseTriggerWin();
        else
            player.Die();
        // Read before any further step. The later comparison is exact, so even one frame of
        // progress along the path would fail it.
        var percent = player.Movement!.Follower!.Percent;
        // Coins picked up in the two seconds of running do not matter, so the count restarts here.
        coins = 0;
        game.StepSeconds(1.2f);

        Assert.Equal(percent, player.Movement.Follower.Percent);
        Assert.Equal(0, coins);
        Assert.False(player.Movement.IsMoving);
    }
}
