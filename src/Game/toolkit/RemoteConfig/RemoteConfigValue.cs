namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>A remote configuration entry: its key and the value used when no remote value exists.</summary>
public sealed record RemoteConfigValue<T>(string Key, T DefaultValue)
{
    public T Get(RemoteConfigManager manager) => manager.TryGetValue(Key, DefaultValue);
}
