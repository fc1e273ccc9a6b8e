/*
 * Checks how LevelLoadService picks the next scene, moves the level counters and saves.
 * CreateService prepares a world with an active scene and loads the shared _progress into a new
 * service. The tests then call the service and read the recorded scene names, the number of saves
 * and the counters. Changes to _data or _progress must be made before CreateService runs, as it
 * hands both to the service.
 */
using Data;
using Engine.Core;
using Engine.Hosting;
using Game.Tests.Doubles;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.SaveLoad;
using SO.GlobalSettings;
using SO.LevelBuilder;

namespace Game.Tests.StaticData;

public sealed class LevelLoadServiceTests
{
    private readonly World _world = new();
    private readonly RecordingSceneLoader _machine = new();
    private readonly CountingSaveLoad _saveLoad = new();
    /// <summary>
    /// The catalogue has ten levels, and the G at index 1 is a PetGrow level, so that is what
    /// follows a new game. The Home scene leaves incrementIndex unset, so leaving it does not move
    /// the counters.
    /// </summary>
    private readonly TestStaticData _data = new()
    {
        Scenes = new ScenesData
        {
            scenesData =
            [
                new SceneData { sceneName = "Runner", levelTypes = [LevelType.Regular, LevelType.PetGrow, LevelType.PetCustomize], autoTransitionTo = LevelType.None, incrementIndex = true },
                new SceneData { sceneName = "Home", levelTypes = [LevelType.HomeBuild], autoTransitionTo = LevelType.None },
            ],
        },
        Levels = TestStaticData.Catalogue("0G23456789"),
    };

    /// <summary>
    /// The state of a new game: the index counts from 0, while the loop index is a level number
    /// that counts from 1.
    /// </summary>
    private readonly PlayerProgress _progress = new() { levelData = { levelDataIndex = 0, levelLoopIndex = 1 } };

    /// <summary>
    /// Registers both scenes with empty builders, requests the active one and steps a short-lived
    /// host once so that the load can take place. The service is built after that, because it works
    /// from the active scene. A second call in the same test shares the progress, the scene
    /// recorder and the save counter.
    /// </summary>
    private LevelLoadService CreateService(string activeScene = "Runner")
    {
        foreach (var scene in new[] { "Runner", "Home" })
            _world.Scenes.Register(scene, static _ => { });
        _world.Scenes.LoadSceneAsync(activeScene);
        using (var host = new EngineHost(_world, new HeadlessBackend()))
            host.Step();
        var service = new LevelLoadService(_machine, _data, _saveLoad, _world.Scenes, _world.Random, _world.Log);
        service.LoadProgress(_progress);
        return service;
    }

    [Fact]
    public void An_empty_catalogue_is_reported_and_enters_no_level()
    {
        var log = new CapturingLogSink();
        _world.Log.AddSink(log);
        _data.Levels = new LevelsStorage();
        var service = CreateService();

        service.EnterProgressLevel(0);

        Assert.Empty(_machine.Loaded);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("no levels", StringComparison.Ordinal));
    }

    [Fact]
    public void The_next_level_from_a_new_game_advances_both_counters_saves_and_loads_the_scene_of_the_next_levels_type()
    {
        var service = CreateService();
        var order = new List<string>();
        service.OnNextLevel += () => order.Add("next");
        _saveLoad.OnSave = () => order.Add("save");

        service.NextLevel(true);

        // The index goes from 0 to 1 and the level number from 1 to 2. The level now due is
        // PetGrow, which the Runner scene serves.
        Assert.Equal((1, 2), (service.LevelIndex, service.LevelLoopIndex));
        // The event comes before the save, so what a handler changes in the progress is already
        // there when saving starts.
        Assert.Equal(["next", "save"], order);
        Assert.Equal(["Runner"], _machine.Loaded);
        // The service writes back the very object it was given, not a copy.
        Assert.Same(_progress.levelData, GetWritten(service).levelData);
    }

    [Fact]
    public void Going_home_keeps_the_counters_and_leaving_a_scene_that_does_not_count_keeps_them_too()
    {
        var service = CreateService();

        service.GoToScene(LevelType.HomeBuild);
        // This second service holds the same levelData object as the first, so a counter moved by
        // either would show in the check on the first.
        var home = CreateService("Home");
        home.NextLevel(true);

        Assert.Equal((0, 1), (service.LevelIndex, service.LevelLoopIndex));
        Assert.Equal(["Home", "Runner"], _machine.Loaded);
    }

    [Fact]
    public void The_home_opens_once_at_its_level_number_and_the_next_level_change_then_goes_home()
    {
        _progress.levelData.levelLoopIndex = 3;
        var service = CreateService();

        // Asking changes state. At level number 3 the first call answers true and makes the next
        // level change go home; the second answers false.
        Assert.True(service.HasToOpenHome());
        Assert.False(service.HasToOpenHome());
        service.NextLevel(true);

        Assert.True(service.HomeLevelOpened);
        Assert.Equal(["Home"], _machine.Loaded);
        // NextLevel uses up the forced type, so the home is not opened again on the change after
        // it. A restart leaves the type in place.
        Assert.Equal(LevelType.None, service.ForcedNextLevel);
        service.UpdateProgress(_progress);
        Assert.True(_progress.homeData.homeOpened);
    }

    [Fact]
    public void A_restart_saves_keeps_the_counters_and_the_forced_level_and_reloads_the_active_scene()
    {
        var service = CreateService();
        service.ForceNextLevel(LevelType.HomeBuild);
        var restarts = 0;
        service.OnRestart += () => restarts++;

        service.Restart();

        Assert.Equal((1, 1, 0, 1), (restarts, _saveLoad.Saves, service.LevelIndex, service.LevelLoopIndex));
        Assert.Equal(["Runner"], _machine.Loaded);
        Assert.Equal(LevelType.HomeBuild, service.ForcedNextLevel);
    }

    /// <summary>
    /// With ten levels the cycle is (number - 1) / 10 + 1 in whole numbers: 10 gives 1, 11 gives 2
    /// and 21 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(20, 2)]
    [InlineData(21, 3)]
    public void The_cycle_index_counts_the_passes_through_the_catalogue(int levelNumber, int cycle)
    {
        _progress.levelData.levelLoopIndex = levelNumber;

        Assert.Equal(cycle, CreateService().LevelCycleIndex);
    }

    [Fact]
    public void The_next_level_type_looks_ahead_without_changing_anything()
    {
        var service = CreateService();

        Assert.Equal(LevelType.PetGrow, service.NextLevelType());
        Assert.Equal((0, 1), (service.LevelIndex, service.LevelLoopIndex));
    }

    /// <summary>
    /// Writes into a fresh progress object, so what is found there was put there by the service.
    /// </summary>
    private static PlayerProgress GetWritten(LevelLoadService service)
    {
        var written = new PlayerProgress();
        service.UpdateProgress(written);
        return written;
    }

    /// <summary>
    /// Records the name and loads nothing, so the active scene stays the same throughout a test.
    /// </summary>
    private sealed class RecordingSceneLoader : ILevelSceneLoader
    {
        public List<string> Loaded { get; } = [];

        public void LoadLevelScene(string sceneName) => Loaded.Add(sceneName);
    }

    /// <summary>
    /// Counts the save first and then runs OnSave, which lets a test note when saving happened
    /// relative to other events.
    /// </summary>
    private sealed class CountingSaveLoad : ISaveLoadService
    {
        public int Saves { get; private set; }

        public Action? OnSave { get; set; }

        public void SaveProgress()
        {
            Saves++;
            OnSave?.Invoke();
        }

        public PlayerProgress? LoadProgress() => null;

        public void AmendNextSave(Action<PlayerProgress> edit)
        {
        }
    }
}
