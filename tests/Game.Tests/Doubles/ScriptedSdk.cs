using Infrastructure.Services.SDKHelper;

namespace Game.Tests.Doubles;

/// <summary>Rewarded adverts that are watched to the end (or skipped, with <see cref="Watch"/> false).</summary>
internal sealed class ScriptedSdk : ISDKService
{
    public bool Watch { get; set; } = true;

    public void SendLevelStart(int levelLoopIndex, int cycleIndex, int levelIndex)
    {
    }

    public void SendLevelFailed()
    {
    }

    public void SendLevelCompleted()
    {
    }

    public void ShowInterstitial(PlacementID id)
    {
    }

    public void ShowRewardAd(Action? onComplete)
    {
        if (Watch)
            onComplete?.Invoke();
    }

    public bool InternetIsReachable() => true;

    public bool CanShowReward() => true;
}
