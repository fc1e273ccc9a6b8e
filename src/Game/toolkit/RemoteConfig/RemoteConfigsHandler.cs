namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// String look-ups of remote configuration. This base handler has no remote service: every value is the empty
/// string, which callers treat as "no remote value". A real service's handler overrides <see cref="GetValue"/> and
/// calls <see cref="InvokeConfigUpdate"/> when fresh values arrive.
/// </summary>
public class RemoteConfigsHandler(ZarnoGamesLoger loger)
{
    public event Action? OnConfigUpdated;

    protected ZarnoGamesLoger Loger => loger;

    /// <summary>Runs <paramref name="updateAction"/> whenever remote configuration changes.</summary>
    public virtual void RegisterUpdate(Action updateAction) => OnConfigUpdated += updateAction;

    public virtual string GetValue(string key, string defaultValue)
    {
        LogValues(key, defaultValue);
        return "";
    }

    public virtual void LogValues(string key, string defaultValue) =>
        loger.DebugLog("DummyRemoteConfig Handler tried to get name = " + key + " with defaul value = " + defaultValue);

    public void InvokeConfigUpdate() => OnConfigUpdated?.Invoke();
}
