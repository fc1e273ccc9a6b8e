namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// One family of providers, chosen by name through the SDK settings' <c>providerKind</c>: the built-in local
/// providers, or an adapter for a vendor's services. A kind returns none for a concern it does not serve, and the
/// local provider fills in. Providers that publish toolkit events declare them in their constructors.
/// </summary>
public interface IProviderKind
{
    string Name { get; }

    IEnumerable<ISDKInit> CreateSDKinits(ToolkitEnvironment environment);

    /// <summary>The ad provider; it serves rewarded ads too when it also implements <see cref="IRewardedAd"/>.</summary>
    IInterstial? CreateAdsImplementation(ToolkitEnvironment environment);

    /// <summary>The analytics provider; it receives design events too when it also implements <see cref="IDesignEvent"/>.</summary>
    IAnalytics? CreateAnalyticsImplementation(ToolkitEnvironment environment);

    IRateUs? CreateRateUsImplementation(ToolkitEnvironment environment);

    RemoteConfigsHandler? CreateRemoteConfigHandler(ToolkitEnvironment environment);

    ITempRemoteConfig? CreateRemoteConfigImplementation(ToolkitEnvironment environment);
}
