/*
 * Checks that moving between levels and scenes leaves one correctly built level behind. Each test
 * boots a GameHost, asks ILevelLoadService for a restart, the next level or the home scene, and
 * then steps until the load is done, because the request alone does not build anything. What was
 * built is read from GameSceneControl.Instance and by searching the world, so those references
 * must be fetched again after a load.
 */
using Engine.Core;
using Engine.Rendering;
using Infrastructure;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.StaticData;
using Runner.Level;
using Runner.Locations;
using Runner.Opponent;
using SO.LevelBuilder;

namespace Game.Tests.Core;

public sealed class LevelFlowTests
{
    [Fact]
    public void A_restart_loads_the_active_level_scene_afresh_with_the_same_level()
    {
        using var game = new GameHost().Boot();
        var before = GameSceneControl.Instance;
        var loads = new List<string>();
        // Subscribed after the boot so that the list holds the restart's load and not the first
        // one.
        game.World.Scenes.OnSceneLoaded += loads.Add;

        GameHost.Service<ILevelLoadService>().Restart();
        game.StepUntilNextLevel();

        Assert.Equal(["Runner"], loads);
        Assert.NotSame(before, GameSceneControl.Instance);
        Assert.Equal(0, GameHost.Service<ILevelLoadService>().LevelIndex);
        // A single LevelSetup shows that the old level was removed as well as the new one built.
        Assert.Single(game.World.FindObjectsOfType<LevelSetup>());
    }

    [Fact]
    public void Asking_for_the_next_level_twice_before_it_loads_builds_one_level_two_levels_on()
    {
        using var game = new GameHost().Boot();
        var levels = GameHost.Service<ILevelLoadService>();

        levels.NextLevel(true);
        // Both requests count, taking (0, 1) to (2, 3), but they must share one load.
        levels.NextLevel(true);
        game.StepUntilNextLevel();
        // Two extra frames give a leftover second load the chance to build a duplicate before the
        // objects are counted.
        game.Host.Step(2);

        Assert.Equal((2, 3), (levels.LevelIndex, levels.LevelLoopIndex));
        Assert.Single(game.World.FindObjectsOfType<LevelSetup>());
        Assert.Single(game.World.FindObjectsOfType<global::Runner.Player.PlayerBase>());
        Assert.Same(game.World.FindObjectOfType<LevelSetup>(), GameSceneControl.Instance!.CurrentLevel);
    }

    [Fact]
    public void Each_catalogue_level_is_built_with_its_runners_location_and_restyled_road()
    {
        using var game = new GameHost().Boot();
        var levels = GameHost.Service<IStaticDataService>().ForLevelsStorage().levels;
        var locations = GameHost.Service<IStaticDataService>().ForLocationStorage();
        // The levels are visited in catalogue order from the booted level 0, so i must match
        // LevelIndex on each pass; the NextLevel call at the end of the body keeps them in step.
        for (var i = 0; i < levels.Length; i++)
        {
            var meta = levels[i].metaData;
            var control = GameSceneControl.Instance!;
            Assert.Equal(i, GameHost.Service<ILevelLoadService>().LevelIndex);
            Assert.Equal(meta, control.LevelMeta);
            Assert.NotNull(control.Player);
            Assert.Equal(meta.IsOpponentLevel, control.Opponent is not null);
            var regular = Assert.Single(control.CurrentLevel!.roads);
            // The opponent's point must lie on the road exactly when the level has an opponent. On
            // a road 4 wide at offset 0, x = 1.5 is on it (1.5 < 2) and x = 3 is beside it.
            Assert.True(MathF.Abs(control.CurrentLevel.opponentPoint!.Position.X - regular.lateralOffset) < regular.width * 0.5f == meta.IsOpponentLevel);
            var location = game.World.FindObjectOfType<Location>();
            Assert.NotNull(location);
            var road = AssetLibrary<Material>.Of(game.World).Get(locations.GetData(meta.locationID)!.changeData.roadMaterial);
            // Compares references: the road must carry the very material that the library holds
            // for this location, not a lookalike.
            Assert.Same(road, control.CurrentLevel.roads[0].Renderer.Material);
            if (control.Opponent is OpponentBase opponent)
            {
                // She waits at her start on her own route: on her lane, at the start offset along z.
                var lane = control.CurrentLevel.opponentPoint!.Position;
                // Compared to one decimal place, so a small drift along z is tolerated.
                Assert.Equal(opponent.Movement!.startOffset, opponent.Transform.Position.Z, 1);
                Assert.True(MathF.Abs(lane.X - opponent.Transform.Position.X) < 0.3f, $"she starts on her lane at x {lane.X}, not {opponent.Transform.Position.X}");
            }
            GameHost.Service<ILevelLoadService>().NextLevel(true);
            game.StepUntilNextLevel();
        }

        // Stepping past the last level wraps the index to 0 while the loop index keeps counting:
        // with 5 levels the pair would be (0, 6).
        Assert.Equal((0, levels.Length + 1), (GameHost.Service<ILevelLoadService>().LevelIndex, GameHost.Service<ILevelLoadService>().LevelLoopIndex));
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_home_scene_plays_its_own_home_level_without_opponent_and_leaving_it_returns_to_the_current_level()
    {
        using var game = new GameHost().Boot();
        var levels = GameHost.Service<ILevelLoadService>();

        levels.GoToScene(LevelType.HomeBuild);
        game.StepUntilNextLevel();

        Assert.Equal("Home", game.World.Scenes.ActiveSceneName);
        var control = GameSceneControl.Instance!;
        Assert.Equal(LevelType.HomeBuild, control.LevelMeta.levelType);
        Assert.Same(game.World.FindObjectOfType<LevelSetup>(), control.CurrentLevel);
        // The runner level must not be built alongside the home level.
        Assert.Null(game.World.Find("Levels/Level 01"));
        Assert.Null(control.Opponent);
        Assert.Equal("Home Player", control.Player!.Name);
        Assert.True(control.IsHomeScene);

        levels.NextLevel(true);
        game.StepUntilNextLevel();

        // Leaving home does not count as finishing a level: NextLevel goes back to index 0 instead
        // of moving on to 1.
        Assert.Equal(("Runner", 0, 1), (game.World.Scenes.ActiveSceneName, levels.LevelIndex, levels.LevelLoopIndex));
    }

    [Fact]
    public void A_start_and_three_level_changes_keep_one_screen_manager()
    {
        using var game = new GameHost().Boot();
        var levels = GameHost.Service<ILevelLoadService>();
        // Taken before the first change, so the check at the end can tell the same manager from a
        // replacement.
        var manager = Module.Ui.UiScreenManager.Instance;

        levels.NextLevel(true);
        game.StepUntilNextLevel();
        levels.GoToScene(LevelType.HomeBuild);
        game.StepUntilNextLevel();
        // This restart happens in the home scene, which covers reloading a scene other than the
        // runner's.
        levels.Restart();
        game.StepUntilNextLevel();

        // Inactive objects are included so that a second manager that was merely switched off
        // would be found too.
        Assert.Same(manager, Assert.Single(game.World.FindObjectsOfType<Module.Ui.UiScreenManager>(includeInactive: true)));
        Assert.DoesNotContain(game.Log.Messages(LogLevel.Info), m => m.Contains("Duplicate", StringComparison.Ordinal));
    }
}
