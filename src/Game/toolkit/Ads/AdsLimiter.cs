using System.Globalization;
using Engine.Storage;

namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// Keeps interstitials away from new players and spaces them out: none before a minimum level (or a minimum total
/// play time), and none until a cooldown has passed since the last ad closed, the cooldown depending on whether that
/// ad was an interstitial or a rewarded one. Remote configuration may override the thresholds.
/// </summary>
public class AdsLimiter : IDisposable
{
    public const string PlayedTimeKey = "playedTime";

    protected bool useMinLevels = true;
    protected int minLevelToShowAd = 2;
    protected int minPlaytimeToShowAd = 120;
    protected int interstitialCD_aInter = 30;
    protected int interstitialCD_aRewarded = 30;
    protected DateTime startUpTime;
    protected int curLevel = 0;
    protected bool lastAdIsInter = true;
    protected DateTime lastAdTime;
    protected RemoteConfigsHandler? handler;

    private readonly AdsSettings _settings;
    private readonly EventsObserver _observer;
    private readonly PreferenceStore _preferences;
    private readonly IClock _clock;
    private bool _disposed;

    public AdsLimiter(RemoteConfigsHandler handler, AdsSettings settings, EventsObserver observer, PreferenceStore preferences, IClock clock)
    {
        _settings = settings;
        _observer = observer;
        _preferences = preferences;
        _clock = clock;
        InitValues();
        InitEvents();
        Init(handler);
    }

    /// <summary>
    /// Play time in whole seconds summed across launches. Reading it adds the time since the previous read (or launch)
    /// to the stored total; the store persists it with the player's other data.
    /// </summary>
    public int PlayedTime
    {
        get
        {
            var stored = _preferences.GetInt(PlayedTimeKey, 0);
            var now = _clock.UtcNow;
            // A clock set backwards must not eat into the stored total.
            var elapsed = Math.Max(0, WholeSecondsBetween(startUpTime, now));
            startUpTime = now;
            var total = (int)Math.Min(int.MaxValue, (long)stored + elapsed);
            _preferences.SetInt(PlayedTimeKey, total);
            return total;
        }
    }

    public virtual void UpdateConfigs()
    {
        if (handler is null)
            return;
        interstitialCD_aInter = RemoteInt("inters_cd", interstitialCD_aInter);
        interstitialCD_aRewarded = RemoteInt("inters_cd_rv", interstitialCD_aRewarded);
        minLevelToShowAd = RemoteInt("inters_level", minLevelToShowAd);
        minPlaytimeToShowAd = RemoteInt("inters_seconds", minPlaytimeToShowAd);
        useMinLevels = RemoteInt("inters_uselvls", useMinLevels ? 1 : 0) == 1;
    }

    public virtual void Init(RemoteConfigsHandler handler)
    {
        this.handler = handler;
        handler.RegisterUpdate(UpdateConfigs);
        UpdateConfigs();
    }

    public virtual void InitValues()
    {
        var now = _clock.UtcNow;
        lastAdTime = now.AddSeconds(-interstitialCD_aInter);
        startUpTime = now;
        useMinLevels = _settings.useMinLevels;
        minLevelToShowAd = _settings.minLevelToShowAd;
        minPlaytimeToShowAd = _settings.minPlaytimeToShowAd;
        interstitialCD_aInter = _settings.interstitialCD_aInter;
        interstitialCD_aRewarded = _settings.interstitialCD_aRewarded;
    }

    public virtual void InitEvents()
    {
        _observer.RegisterAction(AdEventsNameCreator.GetName(AdTypes.Interstitial, AdActionsEnum.Hiden), OnInterHiden);
        _observer.RegisterAction(AdEventsNameCreator.GetName(AdTypes.Rewarded, AdActionsEnum.Hiden), OnRewardedHiden);
        _observer.RegisterAction(AdEventsNameCreator.GetName(GameLoopEnum.Start), OnLevelStarted);
    }

    public virtual bool IsFirstInterAvaliable() => useMinLevels ? curLevel >= minLevelToShowAd : PlayedTime >= minPlaytimeToShowAd;

    /// <summary>True once strictly more whole seconds than the cooldown have passed since the last ad closed.</summary>
    public virtual bool IsInterOffCD()
    {
        var cooldown = lastAdIsInter ? interstitialCD_aInter : interstitialCD_aRewarded;
        return cooldown < WholeSecondsBetween(lastAdTime, _clock.UtcNow);
    }

    public virtual bool CanShowInter() => IsFirstInterAvaliable() && IsInterOffCD();

    public virtual bool CanShowRW() => true;

    public virtual void OnInterHiden(string label, object? payload)
    {
        lastAdIsInter = true;
        lastAdTime = _clock.UtcNow;
    }

    public virtual void OnRewardedHiden(string label, object? payload)
    {
        lastAdIsInter = false;
        lastAdTime = _clock.UtcNow;
    }

    public virtual void OnLevelStarted(string label, object? payload)
    {
        if (int.TryParse(Convert.ToString(payload, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            curLevel = level;
    }

    /// <summary>Leaves the three events the limiter listens to.</summary>
    public virtual void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _observer.RemoveAction(AdEventsNameCreator.GetName(AdTypes.Interstitial, AdActionsEnum.Hiden), OnInterHiden);
        _observer.RemoveAction(AdEventsNameCreator.GetName(AdTypes.Rewarded, AdActionsEnum.Hiden), OnRewardedHiden);
        _observer.RemoveAction(AdEventsNameCreator.GetName(GameLoopEnum.Start), OnLevelStarted);
        GC.SuppressFinalize(this);
    }

    private int RemoteInt(string key, int current) =>
        int.TryParse(handler!.GetValue(key, current.ToString(CultureInfo.InvariantCulture)), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : current;

    private static int WholeSecondsBetween(DateTime from, DateTime to) =>
        (int)Math.Clamp(Math.Truncate((to - from).TotalSeconds), int.MinValue, int.MaxValue);
}
