/*
 * Resolves the provider kind once, in the constructor, then builds providers on request, falling
 * back from candidate to kind to local. Nothing is cached, so two calls can yield two objects, and
 * a second local provider on the same observer gets null triggers because its event names are
 * already declared. ZarnoToolKit.Initilize creates one interstitial and one analytics object and
 * casts them to the rewarded and design-event roles.
 */
namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// Decides which provider serves each concern: a candidate that already implements the interface, else the provider
/// kind named by the SDK settings' <c>providerKind</c>, else the local provider.
/// </summary>
public class ImplementationsFactory
{
    private readonly ToolkitEnvironment _environment;
    private readonly IProviderKind _kind;
    private readonly LocalProviders _local = new();

    /// <exception cref="InvalidOperationException">The settings name a provider kind that was never added.</exception>
    public ImplementationsFactory(ToolkitEnvironment environment)
    {
        _environment = environment;
        var name = environment.Settings.Instance.providerKind;
        if (string.IsNullOrEmpty(name))
            name = LocalProviders.KindName;
        // Names match case-sensitively: an empty setting has become "Local" and is found, while
        // "local" throws unless a kind was added under that spelling.
        if (!environment.ProviderKinds.TryGetValue(name, out var kind))
        {
            throw new InvalidOperationException(
                $"The SDK settings name the provider kind \"{name}\", which this build does not have; known kinds: {string.Join(", ", environment.ProviderKinds.Keys)}.");
        }

        _kind = kind;
    }

    public string KindName => _kind.Name;

    /// <summary>
    /// Copied into a list because the facade walks it twice, to start the services and to find a
    /// banner, and must meet the same objects both times.
    /// </summary>
    public virtual List<ISDKInit> CreateSDKinits() => [.. _kind.CreateSDKinits(_environment)];

    public virtual IInterstial CreateInterstitialImplementation(object? candidate) =>
        candidate as IInterstial ?? _kind.CreateAdsImplementation(_environment) ?? _local.CreateAdsImplementation(_environment);

    /// <summary>
    /// The final cast holds because LocalProviders returns a DummyAdsImplementation, which
    /// implements both ad interfaces; a local type without IRewardedAd would make it throw.
    /// </summary>
    public virtual IRewardedAd CreateRewardedImplementation(object? candidate) =>
        candidate as IRewardedAd
        ?? _kind.CreateAdsImplementation(_environment) as IRewardedAd
        ?? (IRewardedAd)_local.CreateAdsImplementation(_environment);

    public virtual IDesignEvent CreateDesignEventsImplementation(object? candidate)
    {
        if (candidate is IDesignEvent designEvent)
        {
            _environment.Loger.DebugLog("Done");
            return designEvent;
        }

        // Builds DummyAnalytics directly, as LocalProviders exposes its analytics only as
        // IAnalytics.
        return _kind.CreateAnalyticsImplementation(_environment) as IDesignEvent ?? new DummyAnalytics(_environment.Observer, _environment.Loger);
    }

    public virtual IAnalytics CreateAnalyticEventsImplementation(object? candidate) =>
        candidate as IAnalytics ?? _kind.CreateAnalyticsImplementation(_environment) ?? _local.CreateAnalyticsImplementation(_environment);

    public virtual IRateUs CreateRateUsImplementation() =>
        _kind.CreateRateUsImplementation(_environment) ?? _local.CreateRateUsImplementation(_environment);

    public virtual RemoteConfigsHandler GetRemoteConfigHandler() =>
        _kind.CreateRemoteConfigHandler(_environment) ?? _local.CreateRemoteConfigHandler(_environment);

    public virtual ITempRemoteConfig CreateRemoteConfigImplementation() =>
        _kind.CreateRemoteConfigImplementation(_environment) ?? _local.CreateRemoteConfigImplementation(_environment);
}
