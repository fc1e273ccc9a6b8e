/*
 * Boots whole games through GameHost and checks what is in place once the play loop is reached.
 * All but one of the tests follow the same path: build a host, where needed replace a template or
 * scene through its configure callback, load a scene by name, step, then read the services, the
 * scene and the log. The remaining test leaves the host out and drives GameFactory over a bare
 * World. Order is checked with a shared journal that the probe components and event handlers
 * append to, so handlers must be attached before the progress is handed out.
 */
using System.Numerics;
using Content;
using Content.Characters;
using Engine.Core;
using Infrastructure;
using Infrastructure.AssetManagement;
using Infrastructure.Factory;
using Infrastructure.Services.FX;
using Infrastructure.Services.Input;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.Relationship;
using Infrastructure.Services.Rewards;
using Infrastructure.Services.Settings;
using Infrastructure.Services.Shop;
using Runner.Level;
using Runner.Player;

namespace Game.Tests.Core;

public sealed class BootTests
{
    [Fact]
    public void Booting_from_Init_hands_the_progress_to_the_six_services_in_order_before_the_players_components()
    {
        // One list for the probe and both event handlers, so the order of its entries is the order
        // of the calls across all of them.
        var journal = new List<string>();
        // Registering under the player's own key makes the boot create this object. The last
        // assertion relies on that, since it looks for the probe on the player the scene ended up
        // with.
        using var game = new GameHost(configure: world => world.Templates.Register(CharacterTemplates.Player, w =>
        {
            var player = w.CreateObject("Player");
            player.AddComponent<PlayerBase>();
            player.AddComponent(new ProgressReaderProbe { journal = journal });
            return player;
        }));
        game.World.Scenes.LoadSceneAsync("Init");
        game.Host.Step();
        // The services are looked up only after the first step. Subscribing any later than the
        // handing out of progress would leave the journal without these lines.
        GameHost.Service<IShopService>().OnSelectItem += (category, index) => journal.Add($"shop {category} {index}");
        GameHost.Service<ISettingsService>().OnMusicUpdate += on => journal.Add($"settings music {on}");
        Assert.True(game.Host.StepUntil(() => game.InGameLoop, 60));

        // The shop answers with two selections and the settings with one music update. The probe's
        // line comes last, which puts the player's components after the services.
        Assert.Equal(["shop DanceAnimation 0", "shop Beau 0", "settings music True", "reader Player"], journal);
        // Sequence equality over the concrete types pins both the order of registration and the
        // number of services.
        Assert.Equal(
            [typeof(LevelLoadService), typeof(MoneyService), typeof(RelationshipService), typeof(ShopService), typeof(SettingsService), typeof(RewardService)],
            GameHost.Service<IGameFactory>().ProgressPersistentWriters.Select(w => w.GetType()));
        var control = GameSceneControl.Instance!;
        Assert.Equal("Runner", game.World.Scenes.ActiveSceneName);
        Assert.Same(game.World.FindObjectOfType<LevelSetup>(), control.CurrentLevel);
        Assert.NotNull(control.Player);
        Assert.NotNull(control.Opponent);
        // The probe must have received the very progress object the service holds, not an equal
        // one, or changes would end up in two places.
        Assert.Same(GameHost.Service<IPersistentProgressService>().Progress, control.Player!.GetComponent<ProgressReaderProbe>()!.Received);
    }

    [Fact]
    public void The_assets_read_ahead_are_all_taken_by_the_first_frame_and_the_boot_plays_on()
    {
        using var game = new GameHost();
        FirstFrameAssets.Prefetch(game.World.Resources);
        // Guards the zero below: if nothing had been read ahead, that check would pass without
        // proving anything.
        Assert.True(game.World.Resources.PrefetchesWaiting > 0);

        game.World.Scenes.LoadSceneAsync("Init");
        game.Host.Step();

        // Only one step has run. An asset that is read ahead but not asked for by then keeps the
        // count above zero and fails here.
        Assert.Equal(0, game.World.Resources.PrefetchesWaiting);
        Assert.True(game.Host.StepUntil(() => game.InGameLoop, 60));
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_level_file_that_cannot_be_read_is_reported_and_the_boot_still_reaches_the_play_loop()
    {
        // The level's template throws instead of building a level, which stands for a file with a
        // bad number at $.path[0].x.
        using var game = new GameHost(configure: world => world.Templates.Register("Levels/Level 01",
            _ => throw new Engine.Storage.ResourceLoadException("Levels/Level 01.json, $.path[0].x: expected a number", "Levels/Level 01.json", "$.path[0].x")));
        game.World.Scenes.LoadSceneAsync("Init");

        Assert.True(game.Host.StepUntil(() => game.InGameLoop, 60));
        // The play loop was reached, yet there is no level. Code that runs after a boot therefore
        // has to cope with CurrentLevel being null.
        Assert.Null(GameSceneControl.Instance!.CurrentLevel);
        Assert.Contains(game.Log.Messages(LogLevel.Error), m => m.Contains("Levels/Level 01.json", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_scene_has_a_game_runner_but_the_game_starts_once_even_when_started_from_a_level_scene()
    {
        // Starts from the level scene rather than Init, and still has to end in Runner with one
        // bootstrapper and one input handler.
        using var game = new GameHost();
        game.World.Scenes.LoadSceneAsync("Runner");

        Assert.True(game.Host.StepUntil(() => game.InGameLoop, 120));
        // A few more frames after the loop is reached, so that a duplicate created slightly later
        // is counted too.
        game.Host.Step(3);

        Assert.Single(game.World.FindObjectsOfType<GameBootstrapper>());
        Assert.Single(game.World.FindObjectsOfType<InputHandler>());
        Assert.Equal("Runner", game.World.Scenes.ActiveSceneName);
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_created_player_registers_its_active_readers_and_a_reader_that_writes_in_both_lists()
    {
        var world = new World();
        // Four probes, one for each case: a writer on the root, a reader on an inactive object, a
        // disabled reader on an active object, and a plain active reader.
        world.Templates.Register("Probe Player", w =>
        {
            var root = w.CreateObject("Root");
            root.AddComponent(new ProgressWriterProbe());
            var hidden = w.CreateObject("Hidden", root.Transform);
            hidden.AddComponent(new ProgressReaderProbe());
            hidden.SetActive(false);
            var disabled = w.CreateObject("Disabled", root.Transform).AddComponent(new ProgressReaderProbe());
            disabled.Enabled = false;
            w.CreateObject("Child", root.Transform).AddComponent(new ProgressReaderProbe());
            return root;
        });
        var factory = new GameFactory(new AssetProvider(world.Templates), new FXService(new FxSettings(), world), new ProgressWatchers());

        var player = factory.CreatePlayer("Probe Player", new Vector3(2f, 0f, 0f));

        Assert.Equal(new Vector3(2f, 0f, 0f), player.Transform.Position);
        // Only Root and Child remain: the inactive object and the disabled component are both
        // passed over. Root is here as well as in the writers because ProgressWriterProbe derives
        // from the reader probe.
        Assert.Equal(["Root", "Child"], factory.ProgressReaders.Select(r => ((Component)r).Name));
        Assert.Equal(["Root"], factory.ProgressWriters.Select(r => ((Component)r).Name));
        // Registered so that the cleanup has something to spare: it empties the readers and
        // writers that came with the player but keeps the persistent writers.
        factory.RegisterPersistent(new SettingsService(world.Platform, world.Time, new KeyBindings(), world.Log));

        factory.Cleanup();

        Assert.Empty(factory.ProgressReaders);
        Assert.Empty(factory.ProgressWriters);
        Assert.Single(factory.ProgressPersistentWriters);
    }

    [Fact]
    public void A_scene_without_a_game_scene_control_reports_itself_and_the_level_does_not_start()
    {
        // Registers Runner anew with nothing but a GameRunner, so the boot gets as far as the
        // scene and finds no GameSceneControl in it.
        using var game = new GameHost(configure: world => world.Scenes.Register("Runner", w => w.CreateObject("Runner").AddComponent(new GameRunner { bootstrapperTemplate = CoreTemplates.Bootstrapper })));
        game.World.Scenes.LoadSceneAsync("Init");
        // A fixed number of steps, because the loop is expected not to be reached and there is no
        // condition to wait for.
        game.Host.Step(10);

        Assert.False(game.InGameLoop);
        Assert.Contains(game.Log.Messages(LogLevel.Error), m => m.Contains("has no GameSceneControl", StringComparison.Ordinal));
    }
}
