using System.Text.Json;
using Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Storage;
using Infrastructure.States;

namespace Game.Bench;

/// <summary>
/// A catalogue level in play: the real game booted straight into the level (guide seen), started with Space and run
/// with the run key held, so its coins spin and sparkle, its obstacles and tricks move and the runners meet them.
/// </summary>
internal abstract class LevelRunScenario(string name, int levelIndex) : IBenchScenario
{
    private const float Step = 1f / 8000f;

    public string Name => name;

    public EngineHost Build()
    {
        var world = new World(seed: 7);
        var progress = JsonSerializer.Serialize(new
        {
            levelData = new { levelDataIndex = levelIndex, levelLoopIndex = levelIndex + 1 },
            metaData = new { money = 100, guideShowed = true, gotMagicHelper = false },
        });
        world.Preferences = PreferenceStore.InMemory();
        world.Preferences.SetString("Progress", progress);
        GameContent.Register(world);
        world.Scenes.LoadSceneAsync(BootstrapState.Initial);
        var script = new InputScript().Tap(1f, KeyCode.Space).KeyDown(1.2f, KeyCode.UpArrow);
        // The harness warms up for at least two seconds of wall time, hundreds of thousands of frames: a tiny step
        // keeps the level in play through warm-up and measurement. A frame does the same work at any step (every
        // tween, particle, collider and motion is visited each frame), and particles live as long in game time.
        var host = new EngineHost(world, new HeadlessBackend(fixedStep: Step, script: script));
        host.StepUntil(() => world.Time.TimeSinceStart > 2.0, 100_000);
        return host;
    }
}

/// <summary>The first level, run: the yardstick for the busier ones.</summary>
internal sealed class LevelOneRunScenario() : LevelRunScenario("level-1-run", 0);

/// <summary>The level with the most track objects (level 5: 70 objects, zombies, saw logs, a pool, two lanes), run.</summary>
internal sealed class BusiestLevelRunScenario() : LevelRunScenario("busiest-level-run", 4);
