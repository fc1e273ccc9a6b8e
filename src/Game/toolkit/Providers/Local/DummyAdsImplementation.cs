/*
 * Runs each full-screen ad from start to end inside the show call, on the caller's stack. The
 * constructor declares the four shown and hidden events and keeps their triggers, so subscribers
 * must register after construction, since the observer rejects undeclared names. The banner is
 * only a visibility flag and raises no event.
 */
namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// Local ads: every ad is shown and closed at once and raises the same events a vendor adapter raises; a rewarded
/// ad grants its reward before the call returns.
/// </summary>
public class DummyAdsImplementation : IInterstial, IRewardedAd, IBannerAd
{
    /// <summary>
    /// A trigger is null when its event name was already declared on the observer, for instance by
    /// an earlier instance; the show methods then skip that event.
    /// </summary>
    protected readonly Action<string, object?>? OnInterShown;
    protected readonly Action<string, object?>? OnRWShown;
    protected readonly Action<string, object?>? OnInterHiden;
    protected readonly Action<string, object?>? OnRWHiden;

    private readonly ZarnoGamesLoger _loger;

    public DummyAdsImplementation(EventsObserver observer, ZarnoGamesLoger loger)
    {
        _loger = loger;
        OnInterShown = observer.AddEvent(AdEventsNameCreator.GetName(AdTypes.Interstitial, AdActionsEnum.Shown));
        OnRWShown = observer.AddEvent(AdEventsNameCreator.GetName(AdTypes.Rewarded, AdActionsEnum.Shown));
        OnInterHiden = observer.AddEvent(AdEventsNameCreator.GetName(AdTypes.Interstitial, AdActionsEnum.Hiden));
        OnRWHiden = observer.AddEvent(AdEventsNameCreator.GetName(AdTypes.Rewarded, AdActionsEnum.Hiden));
    }

    public bool IsBannerVisible { get; protected set; }

    public virtual bool IsRewardedVideoReady => true;

    public virtual void ShowInterstitial(string placementID)
    {
        _loger.DebugLog("Show Dummy inter " + placementID);
        OnInterShown?.Invoke("InterShow " + placementID, 1);
        OnInterHiden?.Invoke("InterHiden " + placementID, 1);
    }

    public virtual void ShowRewarded(string placementId, Action? rwCompleted, Action? rwClosed)
    {
        _loger.DebugLog("Show Dummy rw " + placementId);
        // Both callbacks run before either event, so subscribers hear of the ad after the reward
        // is granted. For placement "shop" they receive ("RWShow shop", 1), then ("RWHiden shop",
        // 1).
        rwCompleted?.Invoke();
        rwClosed?.Invoke();
        OnRWShown?.Invoke("RWShow " + placementId, 1);
        OnRWHiden?.Invoke("RWHiden " + placementId, 1);
    }

    public virtual void ShowBanner()
    {
        _loger.DebugLog("Show Dummy banner");
        IsBannerVisible = true;
    }

    public virtual void HideBanner()
    {
        _loger.DebugLog("Hide Dummy banner");
        IsBannerVisible = false;
    }
}
