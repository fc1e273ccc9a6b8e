using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Integers, floats and texts by key, kept in one JSON file. Changes stay in memory until <see cref="Save"/>, which
/// replaces the file atomically, so a crash mid-save leaves the last good file. A file that cannot be read is moved
/// aside as <c>&lt;file&gt;.corrupt-N</c> (never deleted), logged as a warning, and the store starts empty.
/// A store without a file (<see cref="InMemory"/>) never touches the disk. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    // Invalid bytes are damage to report, not text to patch with replacement characters.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The largest preferences file read: far above any real save, far below what could exhaust the memory.</summary>
    public const long MaxFileBytes = 8 * 1024 * 1024;

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly string? _filePath;
    private readonly Log? _log;

    // Set when Open could neither read nor move aside the file: saving over it would destroy it.
    private bool _unreadableFileInPlace;

    private PreferenceStore(string? filePath, Log? log)
    {
        _filePath = filePath;
        _log = log;
    }

    public static PreferenceStore InMemory() => new(null, null);

    /// <summary>
    /// Opens the store kept at <paramref name="filePath"/>. A missing file is an empty store; the directory is made on
    /// the first <see cref="Save"/>. A leftover temporary file of an interrupted save is removed, or, when there is no
    /// store file at all and it is complete, taken as the store file. A file over <see cref="MaxFileBytes"/> is damaged
    /// like any other unreadable one; a link, FIFO, device or directory under the file's name throws
    /// <see cref="UnsafeFileException"/>, since the game neither reads through it nor may save over it.
    /// </summary>
    public static PreferenceStore Open(string filePath, Log log)
    {
        var store = new PreferenceStore(Path.GetFullPath(filePath), log);
        store.Load();
        return store;
    }

    /// <summary>The store's file, or null for an in-memory store.</summary>
    public string? FilePath => _filePath;

    /// <summary>Where <see cref="Save"/> writes before renaming over <see cref="FilePath"/>.</summary>
    public string? TempFilePath => _filePath is null ? null : _filePath + ".tmp";

    /// <summary>Every key, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The integer under <paramref name="key"/>; the default when the key is missing or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    /// <summary>The float under <paramref name="key"/>; the default when the key is missing or holds another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    /// <summary>The text under <paramref name="key"/>; the default when the key is missing or holds another kind.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text! : defaultValue;

    /// <summary>
    /// The value under <paramref name="key"/> written as text whatever its kind (a number in invariant form), or null
    /// when the key is missing; for keeping a copy of a value that is not the kind its reader expects.
    /// </summary>
    public string? ValueText(string key)
    {
        if (!_values.TryGetValue(key, out var value))
            return null;
        return value.Kind switch
        {
            PreferenceKind.Int => value.Int.ToString(CultureInfo.InvariantCulture),
            PreferenceKind.Float => value.Float.ToString("R", CultureInfo.InvariantCulture),
            _ => value.Text!,
        };
    }

    /// <summary>True when <paramref name="key"/> holds a text (not an integer or a float).</summary>
    public bool HasString(string key) => _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String;

    /// <summary>Sets <paramref name="key"/> to an integer, replacing whatever kind it held.</summary>
    public void SetInt(string key, int value) => _values[key] = PreferenceValue.Of(value);

    /// <summary>Sets <paramref name="key"/> to a float, replacing whatever kind it held.</summary>
    public void SetFloat(string key, float value) => _values[key] = PreferenceValue.Of(value);

    /// <summary>Sets <paramref name="key"/> to a text, replacing whatever kind it held.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = PreferenceValue.Of(value);
    }

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>
    /// Writes the store to its file: a temporary file beside it, flushed to the disk, then renamed over it.
    /// Returns false (and logs an error) when the file could not be written; the previous file is then untouched.
    /// </summary>
    public bool Save()
    {
        if (_filePath is null)
            return true;
        var tempPath = TempFilePath!;
        try
        {
            if (_unreadableFileInPlace)
            {
                if (File.Exists(_filePath))
                    MoveAside(_filePath, "could not be read when the game started");
                _unreadableFileInPlace = false;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
            AtomicFile.Write(_filePath, tempPath, StrictUtf8.GetBytes(PreferenceFile.Format(_values)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"Preferences could not be saved to \"{_filePath}\": {e.Message}");
            TryDelete(tempPath);
            return false;
        }
    }

    private void Load()
    {
        var path = _filePath!;
        DealWithInterruptedSave(path);
        if (!SafeFile.Exists(path))
            return;
        try
        {
            var values = PreferenceFile.Parse(ReadText(path));
            foreach (var (key, value) in values)
                _values[key] = value;
            _log?.Info($"Preferences loaded from \"{path}\"");
        }
        catch (Exception e) when (IsDamage(e))
        {
            try
            {
                MoveAside(path, e.Message);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                _unreadableFileInPlace = true;
                _log?.Error($"Preferences file \"{path}\" could not be read ({e.Message}) nor moved aside ({moveError.Message}); "
                    + "starting with empty preferences, and saving will try again to move it aside before writing.");
            }
        }
    }

    private void MoveAside(string path, string reason)
    {
        var backup = AtomicFile.MoveAside(path);
        _log?.Warning($"Preferences file \"{path}\" could not be read ({reason}); moved it to \"{backup}\" and started with empty preferences.");
    }

    /// <summary>
    /// A temporary file means a save stopped before its rename. The store file beside it is the last good state;
    /// only when there is none (the very first save) is a complete temporary file worth keeping.
    /// </summary>
    private void DealWithInterruptedSave(string path)
    {
        var tempPath = TempFilePath!;
        if (!SafeFile.Exists(tempPath))
            return;
        if (!SafeFile.Exists(path) && IsCompleteStore(tempPath))
        {
            try
            {
                File.Move(tempPath, path, overwrite: false);
                _log?.Info($"Preferences recovered from the unfinished save \"{tempPath}\"");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log?.Warning($"Preferences could not be recovered from \"{tempPath}\": {e.Message}");
            }
        }

        if (TryDelete(tempPath))
            _log?.Info($"Removed the unfinished save \"{tempPath}\"");
    }

    private bool IsCompleteStore(string tempPath)
    {
        try
        {
            PreferenceFile.Parse(ReadText(tempPath));
            return true;
        }
        catch (UnsafeFileException e)
        {
            _log?.Warning($"The unfinished save is not taken: {e.Message}.");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or DecoderFallbackException)
        {
            return false;
        }
    }

    private static string ReadText(string path) => StrictUtf8.GetString(SafeFile.ReadAll(path, MaxFileBytes, followLinks: false));

    /// <summary>A file that is there but cannot be taken as preferences; a link or a special file is no damage but a refusal.</summary>
    private static bool IsDamage(Exception e) => e switch
    {
        UnsafeFileException refused => refused.Kind == UnsafeFileKind.TooLarge,
        IOException or UnauthorizedAccessException or JsonException or InvalidDataException or DecoderFallbackException => true,
        _ => false,
    };

    private bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Warning($"Could not remove \"{path}\": {e.Message}");
            return false;
        }
    }
}
