namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>The remote configuration service behind <see cref="RemoteConfigManager"/>.</summary>
public interface ITempRemoteConfig
{
    void Init();

    T TryGetValue<T>(string id, T defaultValue);
}
