using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Infrastructure;
using Infrastructure.Autoplay;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.StaticData;
using Infrastructure.States;
using SO.LevelBuilder;

namespace Game.Tests.Core.Autoplay;

public sealed class AutoplayTests
{
    /// <summary>
    /// Seeds the bot plays the catalogue with: a rival level on every one (the rival's choices are drawn anew on each
    /// seed, and a run that takes every right gate must beat her on all of them); any other runner level until it is won.
    /// </summary>
    private static readonly int[] Seeds = [11, 12, 13, 14, 15, 16, 17, 18, 19, 20];

    /// <summary>The least share of the screen's height she may take, and the frames of a level a part of her may leave the picture in (a blend's or a landing's few).</summary>
    private const float SmallestPlayerHeight = 0.12f;
    private const int MaxFramesOutOfView = 3;

    [Fact]
    public void The_bot_plays_every_catalogue_level_to_its_end_and_wins_each_rival_level_on_ten_seeds_and_every_other_on_one()
    {
        var wins = new Dictionary<int, List<string>>();
        var catalogue = Array.Empty<LevelBuilder>();
        foreach (var seed in Seeds)
        {
            using var run = new BotRun(seed, bot: true);
            run.Boot();
            catalogue = GameHost.Service<IStaticDataService>().ForLevelsStorage().levels;
            var passLimit = GameHost.Service<IStaticDataService>().ForPetStorage().passLimit;
            for (var index = 0; index < catalogue.Length; index++)
            {
                var meta = catalogue[index].metaData;
                if (LevelMetaData.IsHomeLevel(meta.levelType) || (!meta.IsOpponentLevel && Won(wins.GetValueOrDefault(index))))
                    continue;
                // The first seed plays every level through its result screens; later ones leave a level once decided.
                var report = run.Play(index, untilDecided: seed != Seeds[0]);
                wins.TryAdd(index, []);
                wins[index].Add($"{seed}:{report.Result} {report.PlayerRating:0.#}/{report.OpponentRating:0.#}");
                Assert.True(report.Result is "win" or "lose" or "chance", report.ToJson());
                Assert.InRange(report.Frames, 1, run.Reporter.frameBudget);
                Assert.Equal(report with { WallMilliseconds = 0 }, LevelReport.FromJson(report.ToJson())! with { WallMilliseconds = 0 });
                if (meta.IsOpponentLevel)
                    Assert.True(report.OpponentRating > 0f, $"level {index} rated her rival");
                // The camera keeps her whole and no smaller than a share of the screen, and a level's run keeps its pace.
                Assert.True(report.FramesOutOfView <= MaxFramesOutOfView, $"level {index}: {report.FramesOutOfView} frames with a part of her out of view; {report.ToJson()}");
                Assert.True(report.SmallestPlayerHeight >= SmallestPlayerHeight, $"level {index}: she shrank to {report.SmallestPlayerHeight:0.###} of the screen's height; {report.ToJson()}");
                if (report.Result != "lose" || report.RunSeconds > Game.Tools.Levels.LevelValidator.ShortestRun)
                    Assert.InRange(report.RunSeconds, Game.Tools.Levels.LevelValidator.ShortestRun, Game.Tools.Levels.LevelValidator.LongestRun);
                // An egg grown by playing well passes; it is never won by the second chance alone.
                if (meta.IsLevel(LevelType.PetGrow))
                    Assert.True(report.PlayerRating >= passLimit, $"level {index}: the egg grew to {report.PlayerRating:0.#} % of a {passLimit} % pass mark");
            }

            // A level stuck past its budget is logged with the screens that were up.
            Assert.True(!run.Game.Log.Messages(LogLevel.Error).Any(), string.Join("\n", run.Game.Log.Messages(LogLevel.Error)));
        }

        var played = catalogue.Select((level, index) => (level, index)).Where(l => !LevelMetaData.IsHomeLevel(l.level.metaData.levelType)).ToList();
        Assert.NotEmpty(played);
        var table = string.Join("\n", played.Select(l => $"level {l.index + 1} ({l.level.metaData.levelType}): {string.Join(", ", wins[l.index])}"));
        Assert.True(played.All(l => l.level.metaData.IsOpponentLevel ? WonEvery(wins[l.index]) : Won(wins[l.index])), table);
    }

    /// <summary>
    /// A null list, from a level not played yet, counts as not won.
    /// </summary>
    private static bool Won(List<string>? results) => results?.Exists(r => r.Contains(":win", StringComparison.Ordinal)) == true;

    private static bool WonEvery(List<string> results) => results.Count == Seeds.Length && results.TrueForAll(r => r.Contains(":win", StringComparison.Ordinal));

    [Fact]
    public void A_recorded_run_replayed_with_the_same_seed_and_progress_repeats_frame_for_frame()
    {
        var timeline = new InputTimeline();
        List<string> recorded;
        LevelReport first;
        using (var run = new BotRun(seed: 5, bot: true, record: timeline))
        {
            run.Boot();
            first = run.NextReport();
            recorded = run.Trace;
        }

        // Starts after the recording game has been disposed at the end of its block. The bot is
        // off, so the timeline is the only source of input.
        using var replay = new BotRun(seed: 5, bot: false, replay: timeline);
        replay.Boot();
        var again = replay.NextReport();

        Assert.NotEmpty(timeline.Changes);
        Assert.Equal(first with { WallMilliseconds = 0 }, again with { WallMilliseconds = 0 });
        // Equal lengths are required first, which keeps the indexing in the loop below within both
        // traces.
        Assert.Equal(recorded.Count, replay.Trace.Count);
        for (var i = 0; i < recorded.Count; i++)
            Assert.True(recorded[i] == replay.Trace[i], $"frame {i}: recorded {recorded[i]}, replayed {replay.Trace[i]}");
    }

    /// <summary>The game on a headless host fed by the bot (or a replay), with a level reporter and a per-frame trace of both runners.</summary>
    private sealed class BotRun : IDisposable
    {
        private readonly AutoplayBot? _bot;
        private readonly InputReplay? _replay;
        private readonly InputRecorder? _recorder;
        private readonly List<LevelReport> _reports = [];
        private readonly EngineHost _host;

        /// <summary>
        /// Bot and replay are sources of input, while the recorder only listens, so a run is
        /// normally given one source. A null timeline switches its part off.
        /// </summary>
        public BotRun(int seed, bool bot, InputTimeline? record = null, InputTimeline? replay = null)
        {
            Game = new GameHost(seed: seed);
            _bot = bot ? new AutoplayBot() : null;
            _replay = replay is null ? null : new InputReplay(replay);
            _recorder = record is null ? null : new InputRecorder(record.Add);
            // The reporter gets a clock that stands at 0, so real elapsed time does not enter the
            // reports.
            Reporter = new LevelReporter(_reports.Add, () => 0);
            _host = new EngineHost(Game.World, new FeedingBackend(new HeadlessBackend(), Feed));
        }

        public GameHost Game { get; }

        public LevelReporter Reporter { get; }

        public List<string> Trace { get; } = [];

        public void Boot()
        {
            Game.World.Scenes.LoadSceneAsync(BootstrapState.Initial);
            // Fails the test if the play loop is not reached within 240 steps, rather than waiting
            // without end.
            Assert.True(_host.StepUntil(() => Game.InGameLoop, 240), "The game did not reach its play loop.");
        }

        /// <summary>Restarts on catalogue level <paramref name="index"/> and lets the bot play it to its end.</summary>
        /// <summary>
        /// Restarts on catalogue level <paramref name="index"/> and lets the bot play it to its end; with
        /// <paramref name="untilDecided"/> the level is left as soon as it is won or lost, its result screens unplayed.
        /// </summary>
        public LevelReport Play(int index, bool untilDecided = false)
        {
            var left = GameSceneControl.Instance?.Player;
            GameHost.Service<IPersistentProgressService>().Progress.levelData.levelDataIndex = index;
            GameHost.Service<ILevelLoadService>().Restart();
            // The level left by the restart is reported first when it had begun ("done": no result yet).
            var report = NextReport(untilDecided ? left : null);
            if (report.Result == "done")
                report = NextReport(untilDecided ? left : null);
            Assert.Equal(index, report.Index);
            return report;
        }

        /// <summary>Steps to the next report; given the runner of the level left, a new level decided is left at once.</summary>
        private LevelReport NextReport(Component? left)
        {
            var before = _reports.Count;
            bool Decided() => GameSceneControl.Instance?.Player is { } player && !ReferenceEquals(player, left)
                && Game.StateMachine?.ActiveState is GameLoopState { State: GameLoopStateType.Win or GameLoopStateType.Lose };
            Assert.True(_host.StepUntil(() => _reports.Count > before || (left is not null && Decided()), 2 * Reporter.frameBudget), "No level ended.");
            if (_reports.Count == before)
            {
                // The reporter reads the result as the next frame begins.
                _host.Step();
                GameHost.Service<ILevelLoadService>().Restart();
                Assert.True(_host.StepUntil(() => _reports.Count > before, Reporter.frameBudget), "The decided level was not left.");
            }

            return _reports[^1];
        }

        public LevelReport NextReport()
        {
            var before = _reports.Count;
            // Twice the reporter's budget leaves room for the frames before a level begins on top
            // of a level that uses its budget up.
            Assert.True(_host.StepUntil(() => _reports.Count > before, 2 * Reporter.frameBudget), "No level ended.");
            return _reports[^1];
        }

        /// <summary>
        /// Order matters: the replay or bot sets this frame's input first, then the recorder
        /// captures it. Capturing earlier would miss what the bot has just done, and the replay
        /// would drift from the recording.
        /// </summary>
        private void Feed(World world)
        {
            _replay?.Apply(world);
            _bot?.Feed(world);
            _recorder?.Capture(world);
            Reporter.Observe(world);
            // There is no scene control until a game scene is up; the trace then shows "-" for
            // both runners, so the frames before it are compared too.
            var control = GameSceneControl.Instance;
            Trace.Add($"{Where(control?.Player)} {Where(control?.Opponent)} {Exact(new Vector3(world.Input.PointerPosition, 0f))}");
        }

        private static string Where(Component? runner) => runner is null ? "-" : Exact(runner.Transform.Position);

        /// <summary>
        /// The R format writes enough digits to restore the same float, so two trace lines match
        /// only when the positions are exactly equal, not merely close. The invariant culture keeps
        /// the decimal point apart from the separating commas.
        /// </summary>
        private static string Exact(Vector3 p) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{p.X:R},{p.Y:R},{p.Z:R}");

        public void Dispose()
        {
            // The host goes first, as it still steps the world that belongs to the game.
            _host.Dispose();
            Game.Dispose();
        }
    }
}
