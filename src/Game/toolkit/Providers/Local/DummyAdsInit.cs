/*
 * Logs its start-up and tracks banner visibility as a flag. With the local provider kind the
 * facade picks this object as its banner, not DummyAdsImplementation.
 */
namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>The local ad service start-up; its banner only logs.</summary>
public class DummyAdsInit(ZarnoGamesLoger loger) : ISDKInit, IBannerAd
{
    public bool IsBannerVisible { get; protected set; }

    public virtual void Initilize() => loger.DebugLog("Dummy Ads Initilized");

    public virtual void ShowBanner()
    {
        loger.DebugLog("Dummy Ads ShowBanner");
        IsBannerVisible = true;
    }

    public virtual void HideBanner()
    {
        loger.DebugLog("Dummy Ads HideBanner");
        IsBannerVisible = false;
    }
}
