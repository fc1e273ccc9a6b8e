/*
 * Plays the game through PlayLoopGame and checks how the running loop answers events from outside:
 * focus and quit, a restart, pauses and death, the bonus road, and a home level. Events come in
 * through the platform, the player, the services or EventBus; the effects are read from the active
 * screens, the log, the money and the preference store. Tests that need a level under way begin
 * with Started, which closes the guide and presses start. Delayed effects are reached by stepping
 * for the game's own delay constants.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Infrastructure;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.SaveLoad;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.UI;
using Infrastructure.States;
using SO.LevelBuilder;
using UI.Screens.MainMenu;

namespace Game.Tests.PlayLoop;

public sealed class GameLoopEventsTests
{
    [Fact]
    public void Losing_the_focus_saves_regaining_it_does_not_and_quitting_saves()
    {
        // Kept in a variable so that the test can read what the game has saved.
        var store = PreferenceStore.InMemory();
        using var game = new PlayLoopGame(store);
        var money = GameHost.Service<IMoneyService>();
        // Both helpers are functions, so each call reads the present store and the present money.
        // The invariant culture keeps the decimal point as JSON writes it.
        string Stored() => store.GetString(SaveLoadService.ProgressKey);
        string MoneyText() => "\"money\":" + money.Money.ToString(System.Globalization.CultureInfo.InvariantCulture);

        money.Add(7f);
        game.World.Platform.SetFocus(false);
        Assert.Contains(MoneyText(), Stored(), StringComparison.Ordinal);
        var afterFocusLoss = Stored();

        money.Add(5f);
        game.World.Platform.SetFocus(true);
        // Five more money was added since the last save, so an unchanged text proves that
        // regaining the focus wrote nothing. The quit below then saves the sum with it.
        Assert.Equal(afterFocusLoss, Stored());

        game.World.Platform.NotifyQuit();
        Assert.Contains(MoneyText(), Stored(), StringComparison.Ordinal);
    }

    [Fact]
    public void Leaving_the_level_cancels_the_loops_own_calls_but_not_a_money_gain_still_on_its_way()
    {
        using var game = Started();
        var money = GameHost.Service<IMoneyService>();
        var before = money.Money;

        // The gain and the win both start a delay, and the restart comes before any step has been
        // taken, so both are still pending when the level is left.
        money.AddWithEffect(100f);
        EventBus.RaiseTriggerWin();
        GameHost.Service<ILevelLoadService>().Restart();
        game.Game.StepUntilNextLevel();
        // Waits for the sum of the two delays, which is long enough for either call to have fired
        // if it was still alive.
        game.StepSeconds(MoneyService.AddWithEffectDelay + GameLoopState.TriggerWinDelay);

        Assert.Equal(before + 100f, money.Money);
        // The main menu alone is active, so the pending win brought up no screen in the new level,
        // while the money did arrive.
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
    }

    [Fact]
    public void The_loop_forwards_the_players_pauses_and_a_second_loss_is_ignored()
    {
        using var game = Started(development: true);
        var moves = new List<bool>();
        var losses = 0;
        EventBus.OnPlayerMoveChange += moves.Add;
        EventBus.OnLose += () => losses++;

        game.Player.Pause(false);
        game.Player.Pause(true);
        game.Player.Die();
        game.Player.Die();

        // The second death changes nothing: the level was lost at the first.
        Assert.Equal([false, true, false], moves);
        Assert.Equal(1, losses);
        Assert.Single(game.Game.Log.Messages(LogLevel.Info), m => m.Contains("] LevelFail with", StringComparison.Ordinal));
        // The lose screen comes after a delay; the extra tenth of a second steps safely past it.
        game.StepSeconds(GameLoopState.TriggerLoseDelay + 0.1f);
        Assert.Equal([ScreenKeys.Lose], game.ActiveKeys);
    }

    [Fact]
    public void The_bonus_road_moves_the_level_and_the_finish_forward_and_the_win_place_celebrates()
    {
        using var game = Started();
        var control = GameSceneControl.Instance!;
        // Vector3 is a value type, so these are copies that keep the old positions when the
        // transforms move.
        var level = control.CurrentLevel!.Transform.Position;
        var finish = control.finish!.Transform.Position;
        var winPlaces = 0;
        EventBus.OnWinPlace += () => winPlaces++;

        game.Player.FlyToBonusRoad(40f);
        game.Player.StandOnWinPlace();
        game.Step();

        // Level and finish must move by the same 40 units along z, or the distance between them
        // would change.
        Assert.Equal(level + new Vector3(0f, 0f, 40f), control.CurrentLevel.Transform.Position);
        Assert.Equal(finish + new Vector3(0f, 0f, 40f), control.finish.Transform.Position);
        Assert.Equal(1, winPlaces);
        Assert.Equal(1, game.Playing("Sfx/Win"));
    }

    [Fact]
    public void A_home_level_starts_at_once_with_its_screen_and_music_and_reports_no_level_start()
    {
        using var game = new PlayLoopGame();
        game.DismissGuide();

        // Nobody presses start after this, so being in the game shows that a home level does not
        // wait for the menu.
        GameHost.Service<ILevelLoadService>().GoToScene(LevelType.HomeBuild);
        game.Game.StepUntilNextLevel();
        game.Step();

        Assert.Equal(GameLoopStateType.InGame, game.Loop.State);
        Assert.Equal([ScreenKeys.HomeBuild], game.ActiveKeys);
        // The cast is there to reach Music on the concrete service, so that the clip itself can be
        // compared with the one in the library.
        var music = ((SoundsService)GameHost.Service<ISoundsService>()).Music!;
        Assert.Same(AssetLibrary<Engine.Audio.AudioClip>.Of(game.World).Get("Music/HomeBGM"), music.Clip);
        Assert.DoesNotContain(game.Game.Log.Messages(LogLevel.Info), m => m.Contains("] LevelStart with", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns a game with the level under way. The caller owns it and has to dispose it.
    /// </summary>
    private static PlayLoopGame Started(bool development = false)
    {
        var game = new PlayLoopGame(development: development);
        game.DismissGuide();
        game.PressDown(game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu)).startBtn!);
        return game;
    }
}
