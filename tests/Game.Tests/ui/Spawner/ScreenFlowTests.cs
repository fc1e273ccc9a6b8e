/*
 * Exercises the screen service inside the booted game, where real screens are created, replaced
 * and destroyed. The tests call the service or the level loader, then read the active keys in
 * their stacking order and the events that came with them. The guide is dismissed first so that it
 * doesn't count among the active screens.
 */
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.UI;
using Infrastructure.States;
using UI.Screens.MainMenu;
using UI.Screens.Win;

namespace Game.Tests.PlayLoop;

/// <summary>The screen service over the real screen manager and the game's screens.</summary>
public sealed class ScreenFlowTests
{
    [Fact]
    public void A_second_main_menu_replaces_the_first_and_one_press_raises_one_start()
    {
        using var game = new PlayLoopGame();
        game.DismissGuide();
        var spawner = GameHost.Service<IUISpawnerService>();
        var first = game.Screen<MainMenuScreen>(ScreenKeys.MainMenu);
        var starts = 0;
        spawner.StartGameTriggered += () => starts++;

        spawner.ShowMainMenuScreen();
        game.Step();
        var second = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        game.PressDown(second.startBtn!);

        // The replaced menu is destroyed, so one press on the second menu reaches the service
        // once.
        Assert.True(first!.IsDestroyed);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void The_win_screen_replaces_the_run_screen_at_once_and_the_lose_screen_gets_its_cause()
    {
        using var game = new PlayLoopGame();
        game.DismissGuide();
        var spawner = GameHost.Service<IUISpawnerService>();
        game.PressDown(game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu)).startBtn!);
        Assert.Equal([ScreenKeys.Ingame], game.ActiveKeys);

        spawner.OnWin();
        // No step lies between the call and this check: the run screen must be gone within OnWin
        // itself.
        Assert.Equal([ScreenKeys.Win], game.ActiveKeys);
        spawner.OnLose(LoseCause.Rating);
        // Losing leaves the win screen in place, so the lose screen is second and its cause is
        // read at index 1.
        Assert.Equal([ScreenKeys.Win, ScreenKeys.Lose], game.ActiveKeys);
        Assert.Equal(LoseCause.Rating, game.Screens.ActiveScreens[1].Data);
        Assert.IsType<WinScreen>(game.Screens.ActiveScreens[0]);
    }

    [Fact]
    public void A_restart_hides_the_shop_and_the_reward_screen_without_their_switch_events()
    {
        using var game = new PlayLoopGame();
        game.DismissGuide();
        var spawner = GameHost.Service<IUISpawnerService>();
        spawner.ShowShopMenuScreen();
        spawner.ShowRewardScreen();
        var switches = new List<bool>();
        // Subscribed after both screens are shown, so that only events raised by the restart could
        // land in the list.
        spawner.OnSwitchShopMenu += switches.Add;
        spawner.OnSwitchRewardScreen += switches.Add;

        GameHost.Service<ILevelLoadService>().Restart();
        // The screens are gone before any frame runs; the main menu comes with the next level.
        Assert.Empty(game.ActiveKeys);
        game.Game.StepUntilNextLevel();

        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
        Assert.Empty(switches);
    }
}
