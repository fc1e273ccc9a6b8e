/*
 * Checks the screen service's two duties: turning its calls into show and hide requests by key,
 * and raising its own events. Most checks swap the screen manager for RecordingScreens, which logs
 * each request as text, so the exact order can be compared. One test uses the booted game instead,
 * to follow the real manager across a level load. The level service is either the game's own, when
 * restarts matter, or a stub that does nothing.
 */
using HomeBuild;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.UI;
using Infrastructure.States;

namespace Game.Tests.UI;

public sealed class UISpawnerServiceTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the log starts empty every time.
    /// </summary>
    private readonly RecordingScreens _screens = new();

    [Fact]
    public void A_restart_or_the_next_level_hides_every_screen_at_once_without_the_switch_events()
    {
        using var game = new GameHost().Boot();
        var levels = GameHost.Service<ILevelLoadService>();
        // A second service on the game's real level loader: restarts reach it, but its screen
        // requests go to the recorder.
        var service = new UISpawnerService(levels, _screens);
        var switches = 0;
        service.OnSwitchShopMenu += _ => switches++;
        service.OnSwitchRewardScreen += _ => switches++;

        levels.Restart();
        game.StepUntilNextLevel();
        levels.NextLevel(true);

        // One entry for the restart and one for the next level; a hide by key would appear here as
        // a separate line.
        Assert.Equal(["hide all", "hide all"], _screens.Calls);
        Assert.Equal(0, switches);
    }

    [Fact]
    public void The_game_shows_screens_through_the_one_screen_manager_that_survives_level_loads()
    {
        using var game = new GameHost().Boot();
        var manager = Module.Ui.UiScreenManager.Instance;
        GameHost.Service<ILevelLoadService>().Restart();
        game.StepUntilNextLevel();

        GameHost.Service<IUISpawnerService>().ShowMainMenuScreen();

        Assert.NotNull(manager);
        Assert.Same(manager, Module.Ui.UiScreenManager.Instance);
        // A level load that built another manager would make this find two.
        Assert.Single(game.World.FindObjectsOfType<Module.Ui.UiScreenManager>());
        Assert.True(manager!.IsScreenActive("MainMenu"));
    }

    [Fact]
    public void Shows_and_hides_go_by_key_and_the_flag_events_follow_even_when_no_screen_came_back()
    {
        var service = new UISpawnerService(new LevelLoadServiceStub(), _screens);
        var flags = new List<string>();
        service.OnSwitchShopMenu += on => flags.Add("shop " + on);
        service.OnSwitchRewardScreen += on => flags.Add("reward " + on);
        service.OnHomeUpgradeScreenShow += () => flags.Add("upgrade");
        service.OnGuideScreenHide += () => flags.Add("guide hidden");

        service.OnWin();
        service.OnLose(LoseCause.Die);
        service.ShowShopMenuScreen();
        service.HideShopMenuScreen();
        service.RelationshipDisplay();
        service.ShowHomeItemUpgradeScreen(new ItemUpgradeData());
        service.HideGuideScreen();

        // Winning hides both the run and lose screens before showing its own, while losing hides
        // only the run screen. RelationshipDisplay leaves no entry.
        Assert.Equal(["hide Ingame", "hide Lose", "show Win", "hide Ingame", "show Lose Die", "show ShopMenu", "hide ShopMenu", "show HomeItemUpgrade ItemUpgradeData", "hide GuideScreen"], _screens.Calls);
        // The "reward False" comes from RelationshipDisplay, which raises the event without asking
        // for a hide. The recorder returns null from each show, so "shop True" and "upgrade" don't
        // depend on getting a screen back.
        Assert.Equal(["shop True", "shop False", "reward False", "upgrade", "guide hidden"], flags);
    }

    private sealed class RecordingScreens : IScreens
    {
        public List<string> Calls { get; } = [];

        public object? ShowScreen(string key, object? data = null)
        {
            // Without data the entry is just the key, as in "show Win". A lose cause is written by
            // value, giving "show Lose Die", and other data by its type name, giving "show
            // HomeItemUpgrade ItemUpgradeData".
            Calls.Add(data is null ? "show " + key : $"show {key} {data.GetType().Name switch { "LoseCause" => data.ToString(), var name => name }}");
            return null;
        }

        public void HideScreenImmediately(string key) => Calls.Add("hide " + key);

        public void HideAllScreensImmediately() => Calls.Add("hide all");
    }

    /// <summary>
    /// Stands in where no level changes: its methods do nothing and its properties return fixed
    /// values.
    /// </summary>
    private sealed class LevelLoadServiceStub : ILevelLoadService
    {
        /// <summary>
        /// The empty accessors accept a subscription and drop it, so the service can be constructed
        /// but is never called back.
        /// </summary>
        public event Action? OnRestart { add { } remove { } }

        public event Action? OnNextLevel { add { } remove { } }

        public int LevelLoopIndex => 1;

        public int LevelIndex => 0;

        public int LevelCycleIndex => 1;

        public bool HomeLevelOpened => false;

        public void NextLevel(bool checkIncrement)
        {
        }

        public void Restart()
        {
        }

        public void GoToScene(SO.LevelBuilder.LevelType levelType)
        {
        }

        public bool HasToOpenHome() => false;

        public void EnterProgressLevel(int levelIndex)
        {
        }

        public SO.LevelBuilder.LevelType NextLevelType() => SO.LevelBuilder.LevelType.Regular;

        public void ForceNextLevel(SO.LevelBuilder.LevelType levelType)
        {
        }

        public void LoadProgress(Data.PlayerProgress progress)
        {
        }

        public void UpdateProgress(Data.PlayerProgress progress)
        {
        }
    }
}
