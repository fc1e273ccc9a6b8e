namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// The only way the game shows ads: forwards interstitial and rewarded requests to the chosen providers once the
/// limiter allows them. With automatic interstitials on, a won level asks for one at "OnWinScreen" and a lost level at
/// "OnLoseScreen".
/// </summary>
public class AdManager : IDisposable
{
    protected readonly IInterstial? interstitialSystem;
    protected readonly IRewardedAd? rewardedSystem;
    protected readonly IBannerAd? bannerSystem;
    protected readonly AdsLimiter adsLimiter;
    protected readonly bool useAutoInter;

    private readonly EventsObserver _observer;
    private readonly ZarnoGamesLoger _loger;
    private bool _disposed;

    public AdManager(IInterstial? interstitialSystem, IRewardedAd? rewardedSystem, AdsLimiter adsLimiter, IBannerAd? bannerSystem,
        AdsSettings settings, EventsObserver observer, ZarnoGamesLoger loger)
    {
        this.interstitialSystem = interstitialSystem;
        this.rewardedSystem = rewardedSystem;
        this.adsLimiter = adsLimiter;
        this.bannerSystem = bannerSystem;
        _observer = observer;
        _loger = loger;
        useAutoInter = settings.automaticInterOnComleteLevel;
        if (useAutoInter)
        {
            observer.RegisterAction(AdEventsNameCreator.GetName(GameLoopEnum.Win), OnWin);
            observer.RegisterAction(AdEventsNameCreator.GetName(GameLoopEnum.Fail), OnFail);
        }
    }

    /// <summary>Whether the rewarded provider has an ad ready; false without a rewarded provider.</summary>
    public bool IsRewardedVideoReady => rewardedSystem?.IsRewardedVideoReady ?? false;

    public virtual void ShowInterstitialAd(string placementId)
    {
        if (!adsLimiter.CanShowInter())
            return;
        _loger.DebugLog("Show Interstitial with placement id = " + placementId);
        interstitialSystem?.ShowInterstitial(placementId);
    }

    public virtual void ShowRewardedAd(string placementId, Action? rwCompleted, Action? rwClosed)
    {
        if (!adsLimiter.CanShowRW())
            return;
        _loger.DebugLog("Show Rewarded with placement id = " + placementId);
        rewardedSystem?.ShowRewarded(placementId, rwCompleted, rwClosed);
    }

    public virtual void HideBanner()
    {
        if (bannerSystem is { IsBannerVisible: true })
            bannerSystem.HideBanner();
    }

    /// <summary>Leaves the win and fail events when automatic interstitials were on.</summary>
    public virtual void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (useAutoInter)
        {
            _observer.RemoveAction(AdEventsNameCreator.GetName(GameLoopEnum.Win), OnWin);
            _observer.RemoveAction(AdEventsNameCreator.GetName(GameLoopEnum.Fail), OnFail);
        }

        GC.SuppressFinalize(this);
    }

    private void OnWin(string label, object? value) => ShowInterstitialAd("OnWinScreen");

    private void OnFail(string label, object? value) => ShowInterstitialAd("OnLoseScreen");
}
