namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// The toolkit facade: one manager per concern (ads, analytics, remote configuration, store review), built once by
/// <see cref="Initilize"/> over the providers the factory chooses. Main thread only.
/// </summary>
public class ZarnoToolKit
{
    private static ZarnoToolKit? _instance;

    private RemoteConfigManager? _remoteConfigManager;
    private AdManager? _adManager;
    private AnalytycsManager? _analytycsManager;
    private NativeRateUs? _nativeRateUs;
    private bool _wasInitialized;

    /// <summary>The process-wide toolkit, created empty on first read. Setting it is refused once one exists.</summary>
    public static ZarnoToolKit Instance
    {
        get => _instance ??= new ZarnoToolKit();
        set
        {
            if (_instance is not null)
            {
                ZarnoGamesLoger.Default.DebugError("Toolkit Instance already exists");
                return;
            }

            _instance = value;
        }
    }

#pragma warning disable IDE1006 // the toolkit's own name for this event, which adapters and the game already use
    /// <summary>Raised once, at the end of <see cref="Initilize"/>.</summary>
    public event Action? Initialized;
#pragma warning restore IDE1006

    public RemoteConfigManager? RemoteConfigManager => _remoteConfigManager;

    /// <summary>Forgets the process-wide toolkit, so each test can start the game with a fresh one.</summary>
    internal static void ResetInstance() => _instance = null;

    public AdManager? AdManager => _adManager;

    public AnalytycsManager? AnalyticsManager => _analytycsManager;

    public NativeRateUs? NativeRateUs => _nativeRateUs;

    public bool WasInitialized => _wasInitialized;

    /// <summary>
    /// Builds the providers and managers, in an order that matters: providers declare the toolkit's events in their
    /// constructors and the limiter and ads manager subscribe to them afterwards. A second call only reports an error.
    /// </summary>
    /// <exception cref="InvalidOperationException">The SDK settings name a provider kind this build does not have.</exception>
    public virtual void Initilize(ToolkitEnvironment environment)
    {
        if (_wasInitialized)
        {
            environment.Loger.DebugError("ZarnoToolKit was already initialized");
            return;
        }

        var factory = CreateFactory(environment);
        var sdkInits = factory.CreateSDKinits();
        foreach (var sdkInit in sdkInits)
            sdkInit.Initilize();
        var handler = factory.GetRemoteConfigHandler();
        var interstitial = factory.CreateInterstitialImplementation(null);
        var banner = sdkInits.OfType<IBannerAd>().FirstOrDefault();
        var rewarded = interstitial as IRewardedAd;
        var analytics = factory.CreateAnalyticEventsImplementation(null);
        var designEvents = analytics as IDesignEvent;
        var rateUs = factory.CreateRateUsImplementation();
        var remoteConfig = factory.CreateRemoteConfigImplementation();
        var settings = environment.Settings.Instance.adsSettings;
        var limiter = new AdsLimiter(handler, settings, environment.Observer, environment.Preferences, environment.Clock);
        _remoteConfigManager = new RemoteConfigManager(remoteConfig);
        _adManager = new AdManager(interstitial, rewarded, limiter, banner, settings, environment.Observer, environment.Loger);
        _analytycsManager = new AnalytycsManager(analytics, designEvents);
        _nativeRateUs = new NativeRateUs(rateUs);
        _wasInitialized = true;
        Initialized?.Invoke();
        environment.Settings.Instance = null;
    }

    protected virtual ImplementationsFactory CreateFactory(ToolkitEnvironment environment) => new(environment);
}
