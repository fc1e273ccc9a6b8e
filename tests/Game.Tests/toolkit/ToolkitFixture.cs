using Engine.Core;
using Engine.Storage;
using Zarno.ZarnoToolKit.Runtime;

namespace Game.Tests.Toolkit;

/// <summary>
/// A toolkit environment on its own event bus and in-memory store, a manual clock and a capturing log, reading the
/// game's shipped resources unless a test gives it others.
/// </summary>
internal sealed class ToolkitFixture
{
    public ToolkitFixture(Resources? resources = null, PreferenceStore? preferences = null, ManualClock? clock = null,
        Func<string, string?>? environmentVariable = null)
    {
        Log.AddSink(Sink);
        Loger = new ZarnoGamesLoger(Log, enabled: true);
        Observer = new EventsObserver(Loger);
        Resources = resources ?? Resources.NextToProgram();
        Clock = clock ?? new ManualClock();
        Preferences = preferences ?? PreferenceStore.InMemory();
        Settings = new SDKSettingsLoader(Resources, Loger, environmentVariable ?? (_ => null));
        Environment = new ToolkitEnvironment(Loger, Observer, Preferences, Clock, Settings);
    }

    public Log Log { get; } = new();

    public CapturingLogSink Sink { get; } = new();

    public ZarnoGamesLoger Loger { get; }

    public EventsObserver Observer { get; }

    public Resources Resources { get; }

    public ManualClock Clock { get; }

    public PreferenceStore Preferences { get; }

    public SDKSettingsLoader Settings { get; }

    public ToolkitEnvironment Environment { get; }

    public List<string> Errors => [.. Sink.Messages(LogLevel.Error)];

    public List<string> Infos => [.. Sink.Messages(LogLevel.Info)];

    /// <summary>The local ad and analytics providers, declaring the toolkit's events on this fixture's bus.</summary>
    public (DummyAdsImplementation Ads, DummyAnalytics Analytics) DeclareLocalProviders() =>
        (new DummyAdsImplementation(Observer, Loger), new DummyAnalytics(Observer, Loger));

    public AdsLimiter CreateLimiter(AdsSettings? settings = null, RemoteConfigsHandler? handler = null) =>
        new(handler ?? new RemoteConfigsHandler(Loger), settings ?? new AdsSettings(), Observer, Preferences, Clock);
}
