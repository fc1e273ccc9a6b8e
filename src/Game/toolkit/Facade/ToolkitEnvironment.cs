using Engine.Core;
using Engine.Storage;

namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// What the toolkit runs on: its logger and event bus, the preference store, the wall clock, the SDK settings and the
/// provider kinds the factory can choose from ("Local" always; vendor adapters are added with <see cref="AddProviderKind"/>).
/// </summary>
public sealed class ToolkitEnvironment
{
    private readonly Dictionary<string, IProviderKind> _providerKinds = new(StringComparer.Ordinal);

    public ToolkitEnvironment(ZarnoGamesLoger loger, EventsObserver observer, PreferenceStore preferences, IClock clock, SDKSettingsLoader settings)
    {
        Loger = loger;
        Observer = observer;
        Preferences = preferences;
        Clock = clock;
        Settings = settings;
        AddProviderKind(new LocalProviders());
    }

    /// <summary>
    /// The game's environment: the world's log (written to in development builds), preference store and resources, the
    /// system clock and the process-wide event bus (created here with the world's log unless something made it earlier).
    /// </summary>
    public ToolkitEnvironment(World world) : this(world, new ZarnoGamesLoger(world.Log, world.DevelopmentBuild))
    {
    }

    private ToolkitEnvironment(World world, ZarnoGamesLoger loger)
        : this(loger, SharedObserver(loger), world.Preferences, SystemClock.Instance, new SDKSettingsLoader(world.Resources, loger))
    {
    }

    public ZarnoGamesLoger Loger { get; }

    public EventsObserver Observer { get; }

    public PreferenceStore Preferences { get; }

    public IClock Clock { get; }

    public SDKSettingsLoader Settings { get; }

    public IReadOnlyDictionary<string, IProviderKind> ProviderKinds => _providerKinds;

    /// <summary>Makes a provider kind available under its name, replacing any kind of the same name.</summary>
    public void AddProviderKind(IProviderKind kind) => _providerKinds[kind.Name] = kind;

    private static EventsObserver SharedObserver(ZarnoGamesLoger loger)
    {
        EventsObserver.Instance = new EventsObserver(loger);
        return EventsObserver.Instance;
    }
}
