namespace Infrastructure.Services.SDKHelper;

/// <summary>The game's only way to adverts and analytics.</summary>
public interface ISDKService : IService
{
    /// <summary>Reports a level start; <paramref name="levelIndex"/> is the zero-based catalogue index.</summary>
    void SendLevelStart(int levelLoopIndex, int cycleIndex, int levelIndex);

    void SendLevelFailed();

    void SendLevelCompleted();

    void ShowInterstitial(PlacementID id);

    /// <summary>
    /// Shows a rewarded ad; <paramref name="onComplete"/> runs only when the reward is earned. Without network or
    /// before the toolkit is ready the request is dropped and <paramref name="onComplete"/> never runs, so check
    /// <see cref="CanShowReward"/> first.
    /// </summary>
    void ShowRewardAd(Action? onComplete);

    bool InternetIsReachable();

    bool CanShowReward();
}
