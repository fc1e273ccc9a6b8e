/*
 * Answers a rate-us request with only a debug log line.
 */
namespace Zarno.ZarnoToolKit.Runtime;

public class DummyRateUs(ZarnoGamesLoger loger) : IRateUs
{
    public virtual void ShowRateUS() => loger.DebugLog("Tried to show Rate us via dummy");
}
