using System.Globalization;
using Content;
using Engine.Core;
using Engine.Hosting;
using Infrastructure;
using Infrastructure.Autoplay;
using Infrastructure.Services;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.StaticData;
using Infrastructure.States;

namespace Game.Bench;

/// <summary>
/// The bot plays a new game through the whole level catalogue, counting what every single frame allocates. A frame
/// is in play when the level's loop is running the run itself (started, not yet won or lost): contacts with gates,
/// pickups and what kills fall in it. Reports, per catalogue level, the frames in play and the worst of them in
/// bytes, and the worst frame outside play (menus, result screens, level changes) for reference; the figure that
/// counts is the worst frame in play over the whole catalogue.
/// </summary>
internal sealed class CataloguePlaythrough
{
    /// <summary>Frames the whole playthrough may take before it gives up (a stuck level is restarted by the reporter).</summary>
    private const int FrameLimit = 60 * 60 * 60;

    private readonly Func<World, IBackend> _backend;
    private readonly int _levels;

    /// <param name="backend">The backend to play on (headless, or the window).</param>
    /// <param name="levels">Catalogue levels to play, from the first; 0 for all of them.</param>
    public CataloguePlaythrough(Func<World, IBackend> backend, int levels)
    {
        _backend = backend;
        _levels = levels;
    }

    /// <summary>Plays, prints one line per catalogue level and a summary; returns the worst frame in play in bytes.</summary>
    public long Run(AllocationTypes? types)
    {
        var directory = Path.Combine(Path.GetTempPath(), "runway-rush-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var world = new World(seed: 11);
        world.Preferences = Engine.Storage.PreferenceStore.Open(Engine.Storage.DataDirectory.PreferencesPath(directory), world.Log);
        GameContent.Register(world);
        world.Scenes.LoadSceneAsync(BootstrapState.Initial);
        var bot = new AutoplayBot();
        var reporter = new LevelReporter(static _ => { }, static () => 0);
        using var host = new EngineHost(world, new FeedingBackend(_backend(world), w =>
        {
            bot.Feed(w);
            reporter.Observe(w);
        }));

        GameBootstrapper? bootstrapper = null;
        LevelStats[]? stats = null;
        var worstOutside = 0L;
        var framesInPlay = 0L;
        var bytesInPlay = 0L;
        for (var frame = 0; frame < FrameLimit && !host.IsFinished; frame++)
        {
            bootstrapper ??= world.FindObjectOfType<GameBootstrapper>();
            var inPlay = bootstrapper?.Game?.stateMachine.ActiveState is GameLoopState { State: GameLoopStateType.InGame };
            var levelData = AllServices.Container.Single<IPersistentProgressService>()?.Progress.levelData;
            var index = levelData?.levelDataIndex ?? 0;
            types?.Follow(inPlay);
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            stats ??= Catalogue();
            if (stats is null)
            {
                worstOutside = Math.Max(worstOutside, bytes);
                continue;
            }

            // The first pass through the catalogue is over once the running level number passes its end.
            var played = _levels > 0 ? Math.Min(_levels, stats.Length) : stats.Length;
            if (levelData is not null && levelData.levelLoopIndex > played)
                break;
            if (inPlay)
            {
                stats[index].Frames++;
                stats[index].Worst = Math.Max(stats[index].Worst, bytes);
                stats[index].Bytes += bytes;
                if (bytes > 0)
                    stats[index].FramesAllocating++;
                framesInPlay++;
                bytesInPlay += bytes;
            }
            else
            {
                worstOutside = Math.Max(worstOutside, bytes);
            }
        }

        types?.Follow(false);
        if (stats is null)
        {
            Console.Out.WriteLine("catalogue: the game never reached its level catalogue");
            return -1;
        }

        var worst = 0L;
        for (var i = 0; i < stats.Length && (_levels == 0 || i < _levels); i++)
        {
            var s = stats[i];
            worst = Math.Max(worst, s.Worst);
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {i + 1,3} {s.Type,-14} {s.Frames,6} frames in play  worst {s.Worst,6} B  {s.FramesAllocating,5} frames allocating  {s.Bytes,8} B in all"));
        }

        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"catalogue: worst frame in play {worst} B over {framesInPlay} frames ({(double)bytesInPlay / Math.Max(1, framesInPlay):F2} B per frame); worst frame outside play {worstOutside} B"));
        // Where the process's memory stood at the end: the managed heap is one part of the peak, native and GL the rest.
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        var heap = GC.GetGCMemoryInfo();
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"memory: peak resident {process.PeakWorkingSet64 / 1048576.0:F1} MiB; managed heap {heap.HeapSizeBytes / 1048576.0:F1} MiB, committed {heap.TotalCommittedBytes / 1048576.0:F1} MiB"));
        return worst;

        LevelStats[]? Catalogue()
        {
            var levels = AllServices.Container.Single<IStaticDataService>()?.ForLevelsStorage().levels;
            return levels is null ? null : levels.Select(l => new LevelStats { Type = l.metaData.levelType.ToString() }).ToArray();
        }
    }

    private sealed class LevelStats
    {
        public string Type = "";
        public long Frames;
        public long FramesAllocating;
        public long Worst;
        public long Bytes;
    }
}
