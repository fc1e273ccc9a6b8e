namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>The local value reader: there is no remote value, so the default is the answer.</summary>
public sealed class DummyValue : IRemoteConfigGetValueImlpementation
{
    public T TryGetValue<T>(string id, T defaultValue) => defaultValue;
}
