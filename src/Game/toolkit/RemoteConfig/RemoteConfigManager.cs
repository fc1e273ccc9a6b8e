using Engine.Storage;

namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// Typed remote configuration: integers, floats, texts and flags through their readers, any other record as JSON
/// text through the text reader. A value that does not fit its type yields the caller's default.
/// </summary>
public class RemoteConfigManager
{
    private readonly ITempRemoteConfig _implementation;
    private readonly IRemoteConfigGetValueImlpementation _intGetValueImplementation;
    private readonly IRemoteConfigGetValueImlpementation _floatGetValueImplementation;
    private readonly IRemoteConfigGetValueImlpementation _stringGetValueImplementation;
    private readonly IRemoteConfigGetValueImlpementation _boolGetValueImplementation;

    public RemoteConfigManager(ITempRemoteConfig implementation, RemoteConfigGetValueImplementationFactory? readers = null)
    {
        _implementation = implementation;
        _implementation.Init();
        readers ??= new RemoteConfigGetValueImplementationFactory();
        _intGetValueImplementation = readers.CreateGetIntValue();
        _floatGetValueImplementation = readers.CreateGetFloatValue();
        _stringGetValueImplementation = readers.CreateGetStringValue();
        _boolGetValueImplementation = readers.CreateGetBoolValue();
    }

    public ITempRemoteConfig Implementation => _implementation;

    public virtual T TryGetValue<T>(string id, T defaultValue)
    {
        if (typeof(T) == typeof(int))
            return _intGetValueImplementation.TryGetValue(id, defaultValue);
        if (typeof(T) == typeof(float))
            return _floatGetValueImplementation.TryGetValue(id, defaultValue);
        if (typeof(T) == typeof(string))
            return _stringGetValueImplementation.TryGetValue(id, defaultValue);
        if (typeof(T) == typeof(bool))
            return _boolGetValueImplementation.TryGetValue(id, defaultValue);
        var text = _stringGetValueImplementation.TryGetValue(id, JsonRecords.Serialize(defaultValue));
        return TryParseData(text, defaultValue);
    }

    /// <summary>Reads a <typeparamref name="T"/> from JSON text; text that is empty, null or not a <typeparamref name="T"/> yields the default.</summary>
    public virtual T TryParseData<T>(string text, T defaultValue)
    {
        // The record reader makes a fresh record from a JSON null; here null means "no remote value".
        if (string.IsNullOrWhiteSpace(text) || text.Trim() == "null")
            return defaultValue;
        try
        {
            var value = JsonRecords.Deserialize<T>(text);
            return value is null ? defaultValue : value;
        }
        catch (JsonRecordException)
        {
            return defaultValue;
        }
    }
}
