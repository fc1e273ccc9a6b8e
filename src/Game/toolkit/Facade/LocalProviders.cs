namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>The built-in providers: they log what they are asked and raise the events a vendor adapter raises.</summary>
public sealed class LocalProviders : IProviderKind
{
    public const string KindName = "Local";

    public string Name => KindName;

    public IEnumerable<ISDKInit> CreateSDKinits(ToolkitEnvironment environment) => [new DummyAdsInit(environment.Loger)];

    // The ad provider reads the settings record like a vendor adapter would, so it is loaded first.
    public IInterstial CreateAdsImplementation(ToolkitEnvironment environment)
    {
        _ = environment.Settings.Instance;
        return new DummyAdsImplementation(environment.Observer, environment.Loger);
    }

    public IAnalytics CreateAnalyticsImplementation(ToolkitEnvironment environment) =>
        new DummyAnalytics(environment.Observer, environment.Loger);

    public IRateUs CreateRateUsImplementation(ToolkitEnvironment environment) => new DummyRateUs(environment.Loger);

    public RemoteConfigsHandler CreateRemoteConfigHandler(ToolkitEnvironment environment) => new(environment.Loger);

    public ITempRemoteConfig CreateRemoteConfigImplementation(ToolkitEnvironment environment) =>
        new DummyTempRemoteConfig(environment.Loger);
}
