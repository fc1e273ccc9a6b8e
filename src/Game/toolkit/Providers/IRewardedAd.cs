namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// Shows ads watched for a reward. <c>rwCompleted</c> runs only when the reward is earned, <c>rwClosed</c> when the ad
/// closes. Implementations raise "RewardedShown" and "RewardedHiden" with ("RWShow " / "RWHiden " + placement, 1).
/// </summary>
public interface IRewardedAd
{
    bool IsRewardedVideoReady { get; }

    void ShowRewarded(string placementId, Action? rwCompleted, Action? rwClosed);
}
