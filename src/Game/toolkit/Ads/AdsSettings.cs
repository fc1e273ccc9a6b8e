using Engine.Storage;

namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>Ad limits and switches of the SDK settings record; remote configuration may override the limits.</summary>
public sealed class AdsSettings
{
    public bool automaticInterOnComleteLevel = false;
    public bool isEnabled = true;
    public bool useMinLevels = true;
    public int minLevelToShowAd = 2;
    public int minPlaytimeToShowAd = 120;
    public int interstitialCD_aInter = 30;
    public int interstitialCD_aRewarded = 30;
    public bool useControlledInit = false;
    public string canInitInterNBannerKey = "CanInitInterNBanner";

    /// <summary>
    /// Whether consent-gated adapters may start interstitials and banners: the stored flag is 1, or was never stored.
    /// </summary>
    public bool CanInitInterNBanner(PreferenceStore preferences) => preferences.GetInt(canInitInterNBannerKey, 1) == 1;

    public void SetCanInitInterNBanner(PreferenceStore preferences, int value) => preferences.SetInt(canInitInterNBannerKey, value);
}
