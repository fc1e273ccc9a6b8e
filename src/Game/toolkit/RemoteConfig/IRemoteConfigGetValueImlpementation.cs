namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>Reads one typed remote value.</summary>
public interface IRemoteConfigGetValueImlpementation
{
    /// <summary>The remote value under <paramref name="id"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    T TryGetValue<T>(string id, T defaultValue);
}
