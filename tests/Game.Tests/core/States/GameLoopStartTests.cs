/*
 * Covers the way from booting to a running level: the guide on the first run, the main menu after
 * it, and the start of the run. Games are booted on an in-memory store or on none, and input goes
 * in as scripted taps and presses, so the screens react as they would to a player. The screens
 * active at each step show how far the game has come.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Infrastructure;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.SaveLoad;
using Infrastructure.Services.UI;
using Infrastructure.States;
using UI.Screens.Guide;
using UI.Screens.MainMenu;

namespace Game.Tests.PlayLoop;

public sealed class GameLoopStartTests
{
    [Fact]
    public void The_first_run_shows_the_guide_then_the_menu_and_remembers_it_from_the_next_save_on()
    {
        var store = PreferenceStore.InMemory();
        // The inner block disposes the first game before the second boots, so the store is the
        // only thing that carries the flag over.
        using (var game = new PlayLoopGame(store))
        {
            game.Step();
            Assert.Equal([ScreenKeys.GuideScreen], game.ActiveKeys);

            game.DismissGuide();

            Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
            Assert.True(game.Progress.metaData.guideShowed);
            // Closing the guide sets the flag in memory only. It reaches the store with the next
            // save, not by itself.
            Assert.DoesNotContain("\"guideShowed\":true", store.GetString(SaveLoadService.ProgressKey), StringComparison.Ordinal);
            GameHost.Service<ISaveLoadService>().SaveProgress();
            Assert.Contains("\"guideShowed\":true", store.GetString(SaveLoadService.ProgressKey), StringComparison.Ordinal);
        }

        using var later = new PlayLoopGame(store);
        later.Step();
        Assert.Equal([ScreenKeys.MainMenu], later.ActiveKeys);
    }

    [Fact]
    public void The_guide_can_be_closed_only_once_its_bar_has_filled()
    {
        using var game = new PlayLoopGame();
        var guide = game.Shown(game.Screen<GuideScreen>(ScreenKeys.GuideScreen));
        var back = guide.backBtn!;

        game.Tap(KeyCode.Escape);
        Assert.False(back.GameObject.ActiveSelf);
        // Each tap steps four frames, so the two early taps add about 0.13 s to the wait. The
        // second one ends about 0.37 s short of activateTime, and the further 0.5 s below takes
        // the guide past it.
        game.StepSeconds(guide.activateTime - 0.5f);
        game.Tap(KeyCode.Escape);
        Assert.Equal([ScreenKeys.GuideScreen], game.ActiveKeys);

        game.StepSeconds(0.5f);
        Assert.True(back.GameObject.ActiveSelf && guide.closeBtn!.GameObject.ActiveSelf);
        Assert.False(guide.activateBar!.holder!.ActiveSelf);
        game.Tap(KeyCode.Escape);
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
    }

    [Fact]
    public void The_start_acts_on_touch_down_once_shows_the_run_screen_and_reports_the_level_start()
    {
        using var game = new PlayLoopGame(development: true);
        game.DismissGuide();
        // Moves off the first level so that the level numbers in the log line differ from those of
        // a fresh game.
        GameHost.Service<ILevelLoadService>().NextLevel(true);
        game.Game.StepUntilNextLevel();
        var starts = 0;
        // Counts from here, after the level has loaded, so only the two start attempts below can
        // add to it.
        EventBus.OnGameStart += () => starts++;
        var menu = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));

        game.PressDown(menu.startBtn!);

        Assert.Equal(GameLoopStateType.InGame, game.Loop.State);
        Assert.Equal([ScreenKeys.Ingame], game.ActiveKeys);
        Assert.True(menu.IsDestroyed);
        // Brings the menu back during the run to offer a second start. Space then closes the menu,
        // but the run has already begun and the start event must not be raised again.
        GameHost.Service<IUISpawnerService>().ShowMainMenuScreen();
        var second = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        game.Tap(KeyCode.Space);

        Assert.True(second.IsDestroyed);
        Assert.Equal(1, starts);
        Assert.Equal([ScreenKeys.Ingame], game.ActiveKeys);
        // Running level 2, first pass through the catalogue, catalogue index 1 (reported from 1).
        Assert.Single(game.Game.Log.Messages(LogLevel.Info), m => m.Contains("LevelStart with level = 2 cycleNumber = 1 levelIndex = 2", StringComparison.Ordinal));
    }
}
