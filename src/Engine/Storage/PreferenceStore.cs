using System.Text.Json;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Integers, floats and texts by key, kept in one JSON file. Changes stay in memory until <see cref="Save"/>.
/// A store without a file (tests, <c>InMemory</c>) never touches the disk.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, JsonElement> _values = new(StringComparer.Ordinal);
    private readonly string? _filePath;
    private readonly Log? _log;

    private PreferenceStore(string? filePath, Log? log)
    {
        _filePath = filePath;
        _log = log;
    }

    public static PreferenceStore InMemory() => new(null, null);

    /// <summary>Opens the store kept at <paramref name="filePath"/>; a missing file is an empty store.</summary>
    public static PreferenceStore Open(string filePath, Log log)
    {
        var store = new PreferenceStore(filePath, log);
        store.Load();
        return store;
    }

    public string? FilePath => _filePath;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : defaultValue;

    public void SetInt(string key, int value) => _values[key] = JsonSerializer.SerializeToElement(value);

    public void SetFloat(string key, float value) => _values[key] = JsonSerializer.SerializeToElement(value);

    public void SetString(string key, string value) => _values[key] = JsonSerializer.SerializeToElement(value);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>Writes the store to its file.</summary>
    public void Save()
    {
        if (_filePath is null)
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_filePath))!);
        File.WriteAllText(_filePath, JsonSerializer.Serialize(_values));
    }

    private void Load()
    {
        if (_filePath is null || !File.Exists(_filePath))
            return;
        var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(_filePath));
        if (values is null)
            return;
        foreach (var (key, value) in values)
            _values[key] = value;
        _log?.Info($"Preferences loaded from {_filePath}");
    }
}
