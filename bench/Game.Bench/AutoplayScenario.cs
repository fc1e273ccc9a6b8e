using System.Globalization;
using Content;
using Engine.Core;
using Engine.Hosting;
using Infrastructure.Autoplay;
using Infrastructure.States;

namespace Game.Bench;

/// <summary>
/// The autoplay bot playing level after level headless at the fixed 1/60 s step, menus and result screens
/// included: levels per wall second and simulated seconds per wall second.
/// </summary>
internal sealed class AutoplayScenario : IBenchScenario
{
    private LevelReporter? _reporter;
    private int _reportedBefore;

    public string Name => "autoplay";

    public int MeasuredFrames => 60 * 60 * 6;

    public EngineHost Build()
    {
        var world = new World(seed: 3);
        GameContent.Register(world);
        world.Scenes.LoadSceneAsync(BootstrapState.Initial);
        var bot = new AutoplayBot();
        _reporter = new LevelReporter(static _ => { }, static () => 0);
        var host = new EngineHost(world, new FeedingBackend(new HeadlessBackend(), w =>
        {
            bot.Feed(w);
            _reporter.Observe(w);
        }));
        host.Step(10);
        return host;
    }

    public void OnMeasureStart() => _reportedBefore = _reporter!.Reported;

    public string? Summary(TimeSpan measured, int frames)
    {
        // The warm-up played levels too; only those ended while measuring count.
        var levels = _reporter!.Reported - _reportedBefore;
        var simulated = frames / 60.0;
        return string.Create(CultureInfo.InvariantCulture,
            $"{levels / measured.TotalSeconds:F2} levels/s, {simulated / measured.TotalSeconds:F0}x real time ({levels} levels in {simulated:F0} simulated s, {measured.TotalSeconds:F1} wall s)");
    }
}
