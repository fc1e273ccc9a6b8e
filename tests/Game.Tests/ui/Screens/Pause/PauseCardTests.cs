/*
 * Checks the pause card over a real run: what it freezes, how it stacks with the settings, and how
 * resuming, leaving and quitting end it. Running starts the first level with scripted input, and
 * Open or an Escape tap brings up the card. The tests then read the loop's state, the time scale
 * and the list of active screens. The last test stays on the main menu instead, where losing focus
 * must not pause anything.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Tweening;
using Infrastructure;
using Infrastructure.Services.Money;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.UI;
using Infrastructure.States;
using UI.Screens.MainMenu;
using UI.Screens.Pause;
using UI.Screens.Settings;

namespace Game.Tests.PlayLoop;

public sealed class PauseCardTests
{
    /// <summary>
    /// The ways to open the card that the theory runs through. It is public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum Trigger
    {
        EscapeKey,
        PadStart,
        FocusLost,
    }

    [Theory]
    [InlineData(Trigger.EscapeKey)]
    [InlineData(Trigger.PadStart)]
    [InlineData(Trigger.FocusLost)]
    public void During_a_run_the_card_holds_the_runners_the_tweens_and_the_sounds_until_resumed(Trigger trigger)
    {
        using var game = Running();
        var player = GameSceneControl.Instance!.Player!.Transform;
        var opponent = GameSceneControl.Instance.Opponent!.Transform;
        var music = ((SoundsService)GameHost.Service<ISoundsService>()).Music!;
        var fired = false;
        // A probe for the tweens: the call is due after 0.5 seconds, so it would fire during the
        // one-second pause if tweens kept running. After resuming, 0.6 seconds is enough for it to
        // fire.
        Tweens.Of(game.World).DelayedCall(0.5f, () => fired = true);

        Open(game, trigger);
        var pause = game.Shown(game.Screen<PauseScreen>(ScreenKeys.Pause));
        // The positions are taken once the card is up, since the runners may still move during the
        // frames that open it.
        var (heldPlayer, heldOpponent) = (player.Position, opponent.Position);
        game.StepSeconds(1f);

        Assert.True(game.Loop.IsPaused);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.Equal((heldPlayer, heldOpponent), (player.Position, opponent.Position));
        Assert.False(fired);
        Assert.False(music.IsPlaying);

        game.Click(pause.resumeBtn!);
        game.StepSeconds(0.6f);

        Assert.False(game.Loop.IsPaused);
        Assert.DoesNotContain(ScreenKeys.Pause, game.ActiveKeys);
        Assert.True(fired);
        Assert.True(music.IsPlaying);
        Assert.NotEqual(heldPlayer, player.Position);
        Assert.NotEqual(heldOpponent, opponent.Position);
    }

    [Fact]
    public void Settings_opens_over_the_card_and_each_back_key_closes_one_card_keys_card_first()
    {
        using var game = Running();
        game.Tap(KeyCode.Escape);
        var pause = game.Shown(game.Screen<PauseScreen>(ScreenKeys.Pause));

        game.Click(pause.settingsBtn!);
        var settings = game.Shown(game.Screen<SettingsScreen>(ScreenKeys.Settings));
        // The list runs from the bottom screen to the top one; Settings is added above Pause and
        // the run's screen stays underneath.
        Assert.Equal([ScreenKeys.Ingame, ScreenKeys.Pause, ScreenKeys.Settings], game.ActiveKeys);
        game.Click(settings.panel!.keysBtn!);
        Assert.True(settings.panel.IsShowingKeys);
        game.Tap(KeyCode.Escape);
        Assert.False(settings.panel.IsShowingKeys);
        // The keys card is part of the settings panel and not a screen of its own, so closing it
        // leaves this list unchanged.
        Assert.Equal([ScreenKeys.Ingame, ScreenKeys.Pause, ScreenKeys.Settings], game.ActiveKeys);
        game.Tap(KeyCode.Escape);
        Assert.Equal([ScreenKeys.Ingame, ScreenKeys.Pause], game.ActiveKeys);
        // Closing the settings goes back to the pause card, and only closing that card lets the
        // loop run again.
        Assert.True(game.Loop.IsPaused);
        game.Tap(KeyCode.Escape);

        Assert.Equal([ScreenKeys.Ingame], game.ActiveKeys);
        Assert.False(game.Loop.IsPaused);
    }

    [Fact]
    public void Main_menu_abandons_the_level_as_a_retry_would_and_pays_nothing()
    {
        using var game = Running();
        // Remembered before leaving, to show that the level is neither passed nor skipped.
        var level = game.Progress.levelData.levelLoopIndex;
        game.StepSeconds(2f);
        game.Tap(KeyCode.Escape);
        var pause = game.Shown(game.Screen<PauseScreen>(ScreenKeys.Pause));
        // Coins picked up on the way stay, as after a retry; the level's reward is not paid.
        var money = GameHost.Service<IMoneyService>();
        // Read with the card already open, so coins from the two seconds of running are in the
        // baseline and any difference comes from leaving.
        var before = money.Money;

        game.Click(pause.mainMenuBtn!);
        game.Game.StepUntilNextLevel();
        game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));

        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
        Assert.Equal(GameLoopStateType.Initial, game.Loop.State);
        Assert.Equal(level, game.Progress.levelData.levelLoopIndex);
        Assert.Equal(before, money.Money);
        // The card had set the time scale to 0; without this restore the new level would stand
        // still.
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Quit_saves_the_progress_and_ends_the_game()
    {
        using var game = Running();
        game.Tap(KeyCode.Escape);
        var pause = game.Shown(game.Screen<PauseScreen>(ScreenKeys.Pause));
        // Removes any progress saved earlier, so the text found at the end can only come from a
        // save made while quitting.
        game.World.Preferences.DeleteKey(Infrastructure.Services.SaveLoad.SaveLoadService.ProgressKey);

        game.Click(pause.quitBtn!);

        Assert.True(game.World.Platform.QuitRequested);
        Assert.True(game.Game.Host.IsFinished);
        // The host is already marked finished, and the save is read after Run returns, so a save
        // made on the way out counts too.
        game.Game.Host.Run();
        Assert.NotEmpty(game.World.Preferences.GetString(Infrastructure.Services.SaveLoad.SaveLoadService.ProgressKey));
    }

    [Fact]
    public void Outside_a_run_nothing_pauses_and_the_main_menu_quits_with_its_own_button()
    {
        using var game = new PlayLoopGame();
        game.DismissGuide();
        var menu = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        // The same loss of focus opens the card during a run, as the FocusLost case shows.
        game.World.Platform.SetFocus(false);
        game.Step(5);
        Assert.DoesNotContain(ScreenKeys.Pause, game.ActiveKeys);
        Assert.False(game.Loop.IsPaused);

        game.Click(menu.quitBtn!);

        Assert.True(game.World.Platform.QuitRequested);
    }

    /// <summary>The first level started with the start key and run for a second with the run key held.</summary>
    private static PlayLoopGame Running()
    {
        var game = new PlayLoopGame(realPlayer: true);
        game.DismissGuide();
        game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        // Script times are absolute on the backend's clock, hence the offset. With now at 10,
        // Space is tapped at 10.05, the up arrow goes down at 10.3, and stepping ends at 11.5 with
        // the arrow held for about 1.2 seconds.
        var now = (float)game.Game.Backend.Now;
        game.Game.Backend.Script = new InputScript().Tap(now + 0.05f, KeyCode.Space).KeyDown(now + 0.3f, KeyCode.UpArrow);
        game.StepSeconds(1.5f);
        game.Shown(game.Screen<global::UI.Screens.InGame.InGameScreen>(ScreenKeys.Ingame));
        // Fails here, in the set-up, when the start key did not begin the run.
        Assert.Equal(GameLoopStateType.InGame, game.Loop.State);
        return game;
    }

    /// <summary>
    /// Brings up the card and steps the frames it needs, so callers can look for the pause screen
    /// straight away.
    /// </summary>
    private static void Open(PlayLoopGame game, Trigger trigger)
    {
        var now = (float)game.Game.Backend.Now;
        switch (trigger)
        {
            case Trigger.EscapeKey:
                game.Tap(KeyCode.Escape);
                break;
            case Trigger.PadStart:
                // This replaces the script that Running installed. The pad connects first and
                // Start follows 0.05 seconds later, which the six frames have to cover.
                game.Game.Backend.Script = new InputScript().Pad(now, connected: true).PadTap(now + 0.05f, PadButton.Start);
                game.Step(6);
                break;
            // Handles FocusLost, and also any value added to Trigger without a case of its own.
            default:
                game.World.Platform.SetFocus(false);
                game.Step();
                break;
        }
    }
}
