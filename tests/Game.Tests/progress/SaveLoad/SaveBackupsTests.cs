/*
 * Checks the backups kept beside the current save: how saving rotates them and how loading falls
 * back to them. The helpers fill an in-memory store with a current text and numbered backups, slot
 * 1 being the newest. On boot the texts are tried from the current one down through the slots.
 * Unreadable ones move to numbered side keys, and the first readable one is loaded, or a new game
 * starts if none is.
 */
using Engine.Core;
using Engine.Storage;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.SaveLoad;

namespace Game.Tests.Progress;

public sealed class SaveBackupsTests
{
    /// <summary>
    /// Cut off in the middle of an object, so it can't be parsed.
    /// </summary>
    private const string Damaged = "{\"levelData\":{\"levelDataIndex\":";

    [Fact]
    public void Every_save_keeps_the_three_texts_before_it_newest_first_and_an_unchanged_save_rotates_nothing()
    {
        var preferences = PreferenceStore.InMemory();
        using var game = new GameHost(preferences).Boot();
        var saved = new List<string>();
        for (var loop = 1; loop <= 5; loop++)
        {
            // The record has to differ on each pass, because a save with unchanged text rotates
            // nothing.
            Progress().levelData.levelLoopIndex = loop;
            Save();
            saved.Add(preferences.GetString(SaveLoadService.ProgressKey));
        }

        // After five saves the current text is saved[4] and the slots hold saved[3], saved[2] and
        // saved[1]; saved[0] has dropped out. This sixth save repeats saved[4], so without the
        // check for unchanged text it would push a duplicate into slot 1.
        Save();

        Assert.Equal([saved[3], saved[2], saved[1]], Backups(preferences));
        Assert.False(preferences.HasKey(SaveLoadService.BackupKey(4)));
        Assert.Equal(saved[4], preferences.GetString(SaveLoadService.ProgressKey));
    }

    [Fact]
    public void A_damaged_current_text_loads_the_newest_readable_backup_and_is_kept_aside_with_a_log_line_naming_the_backup()
    {
        var preferences = Stored(current: Damaged, Level(3), Level(2), Level(1));
        using var game = new GameHost(preferences).Boot();

        Assert.Equal(3, GameHost.Service<ILevelLoadService>().LevelLoopIndex);
        Assert.Equal(Damaged, preferences.GetString(SaveLoadService.CorruptKeyPrefix + "1"));
        Assert.Contains(game.Log.Messages(LogLevel.Warning), m =>
            m.Contains("\"Progress.corrupt-1\"", StringComparison.Ordinal) && m.Contains("loaded the backup \"Progress.backup-1\"", StringComparison.Ordinal));

        // The damaged text never becomes a backup; the good ones move down.
        Save();
        // Level texts hold only the level counters, while a save writes the full record. Finding
        // them unchanged shows that backups keep the stored text itself and not a new
        // serialization of it.
        Assert.Equal([Level(3), Level(2), Level(1)], Backups(preferences));
    }

    [Fact]
    public void A_damaged_backup_is_kept_aside_too_and_the_next_readable_one_is_loaded()
    {
        // The backup "null" parses as JSON but holds no record, so it counts as damaged.
        var preferences = Stored(current: Damaged, "null", Level(2), Level(1));
        using var game = new GameHost(preferences).Boot();

        Assert.Equal(2, GameHost.Service<ILevelLoadService>().LevelLoopIndex);
        // Side keys are numbered in the order the texts were tried: the current one first, then
        // slot 1.
        Assert.Equal([Damaged, "null"], [preferences.GetString(SaveLoadService.CorruptKeyPrefix + "1"), preferences.GetString(SaveLoadService.CorruptKeyPrefix + "2")]);
        // The bad backup is moved, not copied, so its slot is empty after the load.
        Assert.False(preferences.HasKey(SaveLoadService.BackupKey(1)));
        Assert.Contains(game.Log.Messages(LogLevel.Warning), m => m.Contains("loaded the backup \"Progress.backup-2\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_progress_stored_as_a_number_also_falls_back_to_the_newest_backup()
    {
        var preferences = Stored(current: "", Level(6));
        // Called after Stored so that the number replaces the text under the progress key.
        preferences.SetInt(SaveLoadService.ProgressKey, 42);
        using var game = new GameHost(preferences).Boot();

        Assert.Equal(6, GameHost.Service<ILevelLoadService>().LevelLoopIndex);
        Assert.Equal("42", preferences.GetString(SaveLoadService.CorruptKeyPrefix + "1"));
        Assert.Contains(game.Log.Messages(LogLevel.Warning), m => m.Contains("loaded the backup \"Progress.backup-1\"", StringComparison.Ordinal));
    }

    [Fact]
    public void When_every_text_is_damaged_a_new_game_starts_and_every_damaged_text_is_kept()
    {
        // Four kinds of damage: cut-off JSON, plain words, an array where an object belongs, and a
        // null category. They fill the current key and all three backup slots, which leaves
        // nothing to fall back to.
        string[] texts = [Damaged, "not json", "[1,2]", "{\"shopData\":{\"categories\":[null]}}"];
        var preferences = Stored(texts[0], texts[1], texts[2], texts[3]);
        using var game = new GameHost(preferences).Boot();

        Assert.Equal(1, GameHost.Service<ILevelLoadService>().LevelLoopIndex);
        Assert.Equal(texts, Enumerable.Range(1, 4).Select(n => preferences.GetString(SaveLoadService.CorruptKeyPrefix + n)));
        Assert.Contains(game.Log.Messages(LogLevel.Warning), m => m.Contains("started a new game", StringComparison.Ordinal));

        Save();
        Assert.Equal(texts, Enumerable.Range(1, 4).Select(n => preferences.GetString(SaveLoadService.CorruptKeyPrefix + n)));
        // The first save of the new game leaves the slots empty, so no damaged text comes back as
        // a backup.
        Assert.Empty(Backups(preferences));
    }

    /// <summary>
    /// The first backup passed goes to slot 1, so callers list them newest first.
    /// </summary>
    private static PreferenceStore Stored(string current, params string[] backups)
    {
        var preferences = PreferenceStore.InMemory();
        preferences.SetString(SaveLoadService.ProgressKey, current);
        for (var i = 0; i < backups.Length; i++)
            preferences.SetString(SaveLoadService.BackupKey(i + 1), backups[i]);
        return preferences;
    }

    /// <summary>
    /// Doubled braces are literal ones, so Level(3) gives
    /// {"levelData":{"levelDataIndex":0,"levelLoopIndex":3}}. The running number tells the tests
    /// which text was loaded.
    /// </summary>
    private static string Level(int loop) => $"{{\"levelData\":{{\"levelDataIndex\":0,\"levelLoopIndex\":{loop}}}}}";

    /// <summary>
    /// Empty slots are left out, so a position in the list matches its slot number only when no
    /// earlier slot is empty.
    /// </summary>
    private static List<string> Backups(PreferenceStore preferences) =>
        [.. Enumerable.Range(1, SaveLoadService.BackupCount).Select(n => preferences.GetString(SaveLoadService.BackupKey(n))).Where(t => t.Length > 0)];

    /// <summary>
    /// Reads the record of the running game, so a host must have been booted first.
    /// </summary>
    private static Data.PlayerProgress Progress() => GameHost.Service<IPersistentProgressService>().Progress;

    private static void Save() => GameHost.Service<ISaveLoadService>().SaveProgress();
}
