namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>Local remote configuration: no remote values, every look-up answers its default.</summary>
public class DummyTempRemoteConfig(ZarnoGamesLoger loger) : ITempRemoteConfig
{
    public virtual void Init() => loger.DebugLog("[Dummy Inited DummyTempRemoteConfig]");

    public virtual T TryGetValue<T>(string id, T defaultValue) => defaultValue;
}
