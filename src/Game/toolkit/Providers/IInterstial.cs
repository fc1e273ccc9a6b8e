namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// Shows full-screen ads. Implementations raise "InterstitialShown" and "InterstitialHiden" on the toolkit's event
/// bus with ("InterShow " / "InterHiden " + placement, 1).
/// </summary>
public interface IInterstial
{
    void ShowInterstitial(string placementID);
}
