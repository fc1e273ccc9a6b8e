/*
 * Banner contract; the facade uses the first ISDKInit that also implements it.
 */
namespace Zarno.ZarnoToolKit.Runtime;

public interface IBannerAd
{
    bool IsBannerVisible { get; }

    void ShowBanner();

    void HideBanner();
}
