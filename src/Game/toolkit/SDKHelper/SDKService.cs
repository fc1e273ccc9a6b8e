using Engine.Core;
using Engine.Platform;
using Zarno.ZarnoToolKit.Runtime;

namespace Infrastructure.Services.SDKHelper;

/// <summary>
/// The game side of the SDK toolkit; creating it initialises the toolkit. Calls made while the toolkit is not
/// initialised do nothing.
/// </summary>
public class SDKService : ISDKService
{
    private const string RewardPlacement = "reward";
    private const string LevelType = "Regular";

    private readonly ZarnoToolKit _toolKit;
    private readonly PlatformServices _platform;

    /// <summary>Initialises the process-wide toolkit on the world's log, preference store and resources.</summary>
    public SDKService(World world) : this(ZarnoToolKit.Instance, new ToolkitEnvironment(world), world.Platform)
    {
    }

    public SDKService(ZarnoToolKit toolKit, ToolkitEnvironment environment, PlatformServices platform)
    {
        _toolKit = toolKit;
        _platform = platform;
        _toolKit.Initilize(environment);
    }

    public virtual void SendLevelStart(int levelLoopIndex, int cycleIndex, int levelIndex) =>
        _toolKit.AnalyticsManager?.SendLevelStart(levelLoopIndex, cycleIndex, levelIndex + 1, LevelType);

    public virtual void SendLevelFailed() => _toolKit.AnalyticsManager?.SendLevelFailed();

    public virtual void SendLevelCompleted() => _toolKit.AnalyticsManager?.SendLevelCompleted();

    public virtual void ShowInterstitial(PlacementID id) => _toolKit.AdManager?.ShowInterstitialAd(PlacementNames.Get(id));

    public virtual void ShowRewardAd(Action? onComplete)
    {
        if (!InternetIsReachable() || !_toolKit.WasInitialized)
            return;
        _toolKit.AdManager?.ShowRewardedAd(RewardPlacement, () => onComplete?.Invoke(), static () => { });
    }

    public virtual bool InternetIsReachable() => _platform.IsNetworkReachable;

    public virtual bool CanShowReward() => _platform.IsNetworkReachable;
}
