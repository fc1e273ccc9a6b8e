using Data;
using Engine.Core;
using Engine.Storage;
using Infrastructure.Services.PersistentProgress;

namespace Infrastructure.Services.SaveLoad;

/// <summary>
/// Keeps the progress record as one compact JSON text under <see cref="ProgressKey"/>. A stored text that cannot be
/// read is never thrown away: it is copied to its own key (<c>Progress.corrupt-N</c>) that later saves leave alone,
/// logged, and a new game starts.
/// </summary>
public class SaveLoadService : ISaveLoadService
{
    public const string ProgressKey = "Progress";
    public const string CorruptKeyPrefix = ProgressKey + ".corrupt-";

    private readonly IPersistentProgressService _progressService;
    private readonly ProgressWatchers _watchers;
    private readonly PreferenceStore _preferences;
    private readonly Log _log;

    public SaveLoadService(IPersistentProgressService progressService, ProgressWatchers watchers, PreferenceStore preferences, Log log)
    {
        _progressService = progressService;
        _watchers = watchers;
        _preferences = preferences;
        _log = log;
    }

    public virtual void SaveProgress()
    {
        var progress = _progressService.Progress;
        foreach (var writer in _watchers.Writers)
            writer.UpdateProgress(progress);
        foreach (var writer in _watchers.PersistentWriters)
            writer.UpdateProgress(progress);
        _preferences.SetString(ProgressKey, progress.ToJson());
        _preferences.Save();
    }

    public virtual PlayerProgress? LoadProgress()
    {
        if (_preferences.HasKey(ProgressKey) && !_preferences.HasString(ProgressKey))
        {
            var copyKey = KeepCorruptCopy(_preferences.ValueText(ProgressKey)!);
            _log.Warning($"Stored progress is a number, not a progress text; kept it under \"{copyKey}\" and started a new game.");
            return null;
        }

        var text = _preferences.GetString(ProgressKey);
        if (text.Length == 0)
            return null;
        try
        {
            return text.ToDeserialized<PlayerProgress>();
        }
        catch (JsonRecordException exception)
        {
            var copyKey = KeepCorruptCopy(text);
            _log.Warning($"Stored progress could not be read ({exception.Message}); kept it under \"{copyKey}\" and started a new game.");
            return null;
        }
    }

    private string KeepCorruptCopy(string text)
    {
        var n = 1;
        while (_preferences.HasKey(CorruptKeyPrefix + n))
            n++;
        var key = CorruptKeyPrefix + n;
        _preferences.SetString(key, text);
        _preferences.Save();
        return key;
    }
}
