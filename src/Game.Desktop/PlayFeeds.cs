using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using Infrastructure.Autoplay;

namespace Game.Desktop;

/// <summary>
/// The input a run adds over the platform's each frame, in order: a replayed timeline, the autoplay bot; then the
/// recorder writes down the input as it stands, and the level reporter prints a JSON line per level left.
/// </summary>
internal sealed class PlayFeeds
{
    private readonly InputReplay? _replay;
    private readonly AutoplayBot? _bot;
    private readonly InputRecorder? _recorder;
    private readonly LevelReporter? _reporter;

    public PlayFeeds(CommandLine options, InputTimeline? replay, InputTimelineWriter? recording)
    {
        _replay = replay is null ? null : new InputReplay(replay);
        _bot = options.Autoplay ? new AutoplayBot() : null;
        _recorder = recording is null ? null : new InputRecorder(recording.Write);
        if (options.Autoplay || options.Levels > 0)
        {
            var clock = Stopwatch.StartNew();
            _reporter = new LevelReporter(static report => Console.Out.WriteLine(report.ToJson()), () => clock.Elapsed.TotalMilliseconds)
            {
                levels = options.Levels,
            };
        }
    }

    public IBackend Wrap(IBackend backend) =>
        _replay is null && _bot is null && _recorder is null && _reporter is null ? backend : new FeedingBackend(backend, Feed);

    private void Feed(World world)
    {
        _replay?.Apply(world);
        _bot?.Feed(world);
        _recorder?.Capture(world);
        _reporter?.Observe(world);
    }
}
