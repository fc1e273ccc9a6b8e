/*
 * Saves the live progress record and finds a loadable one at start-up. A save runs in one
 * direction: the registered writers fill the record, queued edits change it, and the resulting
 * text replaces the stored one after that has moved into the backups. A load tries the current
 * text and then the backups from newest to oldest, and hands the record to the caller without
 * making it the live one. Both paths share one reader, which puts bad settings right before
 * parsing, so a damaged switch alone does not count as a corrupt save.
 */
using Data;
using Engine.Core;
using Engine.Storage;
using Infrastructure.Services.PersistentProgress;

namespace Infrastructure.Services.SaveLoad;

/// <summary>
/// Keeps the progress record as one compact JSON text under <see cref="ProgressKey"/>, and the last
/// <see cref="BackupCount"/> good texts it replaced under <c>Progress.backup-1</c> (newest) to <c>-3</c>. A stored text
/// that cannot be read is never thrown away: it is copied to its own key (<c>Progress.corrupt-N</c>) that later saves
/// leave alone and logged; then the newest readable backup is loaded, or, when there is none, a new game starts.
/// </summary>
public class SaveLoadService : ISaveLoadService
{
    public const string ProgressKey = "Progress";
    public const string CorruptKeyPrefix = ProgressKey + ".corrupt-";
    public const string BackupKeyPrefix = ProgressKey + ".backup-";
    public const int BackupCount = 3;

    private readonly IPersistentProgressService _progressService;
    private readonly ProgressWatchers _watchers;
    private readonly PreferenceStore _preferences;
    private readonly Log _log;
    private readonly List<Action<PlayerProgress>> _amendments = [];

    public SaveLoadService(IPersistentProgressService progressService, ProgressWatchers watchers, PreferenceStore preferences, Log log)
    {
        _progressService = progressService;
        _watchers = watchers;
        _preferences = preferences;
        _log = log;
    }

    public static string BackupKey(int number) => BackupKeyPrefix + number;

    /// <summary>
    /// Emptied at the start of each load and filled only by a successful read, so it describes the
    /// text that was really used, which may be a backup.
    /// </summary>
    public IReadOnlyList<string> MissingSections { get; private set; } = [];

    /// <summary>
    /// The order matters: run-long writers come after the level's and win where both set the same
    /// field, and edits come last so that no writer undoes them. The backup step must run before
    /// SetString, because it reads the text about to be replaced from the same key.
    /// </summary>
    public virtual void SaveProgress()
    {
        var progress = _progressService.Progress;
        foreach (var writer in _watchers.Writers)
            writer.UpdateProgress(progress);
        foreach (var writer in _watchers.PersistentWriters)
            writer.UpdateProgress(progress);
        if (_amendments.Count > 0)
            Amend(progress);
        var text = progress.ToJson();
        KeepBackupOfCurrent(text);
        _preferences.SetString(ProgressKey, text);
        _preferences.Save();
    }

    public virtual void AmendNextSave(Action<PlayerProgress> edit) => _amendments.Add(edit);

    /// <summary>
    /// The run-long writers load the record again after the edits; otherwise state they hold
    /// themselves would overwrite the edits at the next save. An edit must not queue another one,
    /// since changing the list while it is enumerated throws.
    /// </summary>
    private void Amend(PlayerProgress progress)
    {
        foreach (var edit in _amendments)
            edit(progress);
        _amendments.Clear();
        foreach (var writer in _watchers.PersistentWriters)
            writer.LoadProgress(progress);
    }

    /// <summary>
    /// Null tells the caller to start a new game. An absent or empty current text returns null at
    /// once, without looking at the backups.
    /// </summary>
    public virtual PlayerProgress? LoadProgress()
    {
        MissingSections = [];
        string text;
        string problem;
        PlayerProgress? progress;
        // A key that exists but holds no string cannot be parsed as progress, so its value is
        // taken as text only to be kept in the corrupt copy.
        if (_preferences.HasKey(ProgressKey) && !_preferences.HasString(ProgressKey))
        {
            text = _preferences.ValueText(ProgressKey)!;
            problem = "it is a number, not a progress text";
        }
        else
        {
            text = _preferences.GetString(ProgressKey);
            if (text.Length == 0)
                return null;
            if (TryRead(text, out progress, out problem))
                return progress;
        }

        var copyKey = KeepCorruptCopy(text);
        for (var number = 1; number <= BackupCount; number++)
        {
            var backupKey = BackupKey(number);
            var backup = _preferences.GetString(backupKey);
            if (backup.Length == 0)
                continue;
            if (TryRead(backup, out progress, out var backupProblem))
            {
                _log.Warning($"Stored progress could not be read ({problem}); kept it under \"{copyKey}\" and loaded the backup \"{backupKey}\".");
                return progress;
            }

            // A damaged backup would be rotated away by later saves; it is kept aside like the current text.
            var backupCopyKey = KeepCorruptCopy(backup);
            // Deleted only after its copy is stored, so the content always exists under one key,
            // and the next load finds an empty slot and skips it.
            _preferences.DeleteKey(backupKey);
            _preferences.Save();
            _log.Warning($"The progress backup \"{backupKey}\" could not be read either ({backupProblem}); kept it under \"{backupCopyKey}\".");
        }

        _log.Warning($"Stored progress could not be read ({problem}); kept it under \"{copyKey}\" and started a new game.");
        return null;
    }

    /// <summary>The text being replaced becomes the newest backup, if it is a good one and differs from the new text.</summary>
    private void KeepBackupOfCurrent(string text)
    {
        // An unreadable current text is not rotated in, so it cannot push out a good backup.
        // Passing a log argument picks the static overload, which leaves MissingSections alone
        // and, with null, stays silent.
        var current = _preferences.GetString(ProgressKey);
        if (current.Length == 0 || current == text || !TryRead(current, out _, out _, log: null))
            return;
        // Runs from the oldest slot down: 2 goes to 3, then 1 to 2, and the current text takes 1.
        // The other direction would copy slot 1 over all the others. An empty slot moves along
        // too, by deleting the one after it.
        for (var number = BackupCount; number > 1; number--)
        {
            var older = _preferences.GetString(BackupKey(number - 1));
            if (older.Length > 0)
                _preferences.SetString(BackupKey(number), older);
            else
                _preferences.DeleteKey(BackupKey(number));
        }

        _preferences.SetString(BackupKey(1), current);
    }

    private bool TryRead(string text, out PlayerProgress? progress, out string problem)
    {
        if (!TryRead(text, out progress, out problem, _log))
            return false;
        MissingSections = ProgressSections.MissingFrom(text);
        return true;
    }

    /// <summary>
    /// Only a JsonRecordException counts as unreadable; any other exception reaches the caller.
    /// </summary>
    private static bool TryRead(string text, out PlayerProgress? progress, out string problem, Log? log)
    {
        try
        {
            progress = SettingsTextRepair.Repair(text, log).ToDeserialized<PlayerProgress>();
            problem = "";
            return true;
        }
        catch (JsonRecordException exception)
        {
            progress = null;
            problem = exception.Message;
            return false;
        }
    }

    /// <summary>
    /// Takes the first free number, so no earlier copy is overwritten: with 1 and 2 taken, the text
    /// goes to 3.
    /// </summary>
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
