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
        game.Game.Backend.Script = new InputScript().KeyDown(now + 0.02f, KeyCode.UpArrow).KeyDown(now + 3f, KeyCode.RightArrow).KeyUp(now + 4f, KeyCode.RightArrow);

        game.StepSeconds(5f);
        Assert.True(player.Movement!.IsMoving);
        Assert.True(player.Transform.Position.Z > 20f);
        Assert.True(player.Movement.Target.LocalPosition.X > 1f, "the right key steers her right");
        game.StepUntil(() => finishes > 0, 60 * 90);
        game.StepUntil(() => game.ActiveKeys.Contains(ScreenKeys.Win) || game.ActiveKeys.Contains(ScreenKeys.Lose), 60 * 30);

        Assert.Equal(1, finishes);
        Assert.True(player.GameObject.ActiveSelf);
        var finish = player.Finish!;
        var stand = game.ActiveKeys.Contains(ScreenKeys.Win) ? finish.winnerPoint! : finish.playerPoint!;
        // A winner may still be on her jump to the podium when the win screen opens.
        game.StepUntil(() => System.Numerics.Vector3.Distance(stand.Position, player.Transform.Position) < 0.01f, 60 * 5);
        Assert.True(System.Numerics.Vector3.Distance(stand.Position, player.Transform.Position) < 0.01f, "she stands on her finish or winner's point");
        Assert.Empty(game.Game.Log.Messages(Engine.Core.LogLevel.Error));
    }

    [Fact]
    public void In_a_level_with_a_rival_she_runs_her_own_lane_with_the_same_movement_and_lands_on_her_finish_point()
    {
        using var game = new PlayLoopGame(realPlayer: true);
        game.DismissGuide();
        game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        var opponent = Assert.IsAssignableFrom<OpponentBase>(GameSceneControl.Instance!.Opponent);
        var lane = GameSceneControl.Instance.CurrentLevel!.opponentPoint!.Position;
        game.Tap(KeyCode.Space);
        game.StepSeconds(3f);

        Assert.True(opponent.Movement!.IsMoving);
        Assert.Equal("Run", opponent.GetComponent<Engine.Animation.Animator>()!.CurrentStateName);
        Assert.True(opponent.Transform.Position.Z > lane.Z + 5f);
        var sideways = opponent.Movement.Follower!.MotionOffset.X;
        Assert.True(MathF.Abs(sideways) > 1f, "she keeps to a lane of her own");

        game.StepUntil(() => !opponent.Movement.Follower.Enabled, 60 * 90);
        game.StepSeconds(2.5f);
        Assert.True(System.Numerics.Vector3.Distance(opponent.Finish!.opponentPoint!.Position, opponent.Transform.Position) < 0.01f);
        Assert.Empty(game.Game.Log.Messages(Engine.Core.LogLevel.Error));
    }
}
