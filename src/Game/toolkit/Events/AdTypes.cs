/*
 * Names ad kinds; the member's spelling begins each ad event's name.
 */
namespace Zarno.ZarnoToolKit.Runtime;

public enum AdTypes
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
