/*
 * Exercises PreferenceStore on disk: typed values, the exact file format, recovery from damaged or
 * leftover files, and failed saves. The usual path is to set values, call Save, then call Open
 * again, which builds a second store from the file alone and so stands for a restart. The log and
 * its capturing sink are shared by the stores of one test, so warnings and errors from opening and
 * saving can be checked.
 */
using System.Text;
using Engine.Core;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempDirectory _directory = new();
    private readonly Log _log = new();
    private readonly CapturingLogSink _sink = new();

    /// <summary>
    /// The sink is attached before a store is opened, because opening can already log a warning
    /// about a corrupt file.
    /// </summary>
    public PreferenceStoreTests() => _log.AddSink(_sink);

    private string StorePath => _directory.File("preferences.json");

    public void Dispose() => _directory.Dispose();

    private PreferenceStore Open() => PreferenceStore.Open(StorePath, _log);

    [Fact]
    public void Values_survive_a_reopen_with_their_kind_and_a_kind_mismatch_gives_the_default()
    {
        var store = Open();
        store.SetInt("level", 3);
        store.SetFloat("volume", 0.5f);
        // A float without a fraction must still come back as a float: GetInt("whole", -1) below
        // gives -1, not 2.
        store.SetFloat("whole", 2f);
        store.SetString("Progress", "{\"levelData\":{}}");
        store.SetString("gone", "x");
        store.SetInt("replaced", 1);
        // Setting a key under another kind replaces the old value, so after the reopen
        // GetInt("replaced", -1) falls back to -1.
        store.SetString("replaced", "now text");
        store.DeleteKey("gone");
        Assert.True(store.Save());

        var back = Open();
        Assert.Equal(3, back.GetInt("level"));
        Assert.Equal(0.5f, back.GetFloat("volume"));
        Assert.Equal(2f, back.GetFloat("whole"));
        Assert.Equal("{\"levelData\":{}}", back.GetString("Progress"));
        Assert.False(back.HasKey("gone"));
        Assert.Equal("now text", back.GetString("replaced"));

        Assert.Equal(-1, back.GetInt("volume", -1));
        Assert.Equal(-1, back.GetInt("whole", -1));
        Assert.Equal(-1f, back.GetFloat("level", -1f));
        Assert.Equal("d", back.GetString("level", "d"));
        Assert.Equal(-1, back.GetInt("replaced", -1));
        Assert.Equal(7, back.GetInt("missing", 7));

        // The deletion has to be saved as well, since the next Open sees only what is in the file.
        back.DeleteAll();
        back.Save();
        Assert.Empty(Open().Keys);
    }

    [Fact]
    public void Save_writes_the_file_through_a_temporary_file_that_does_not_stay_behind()
    {
        // Neither "new" nor "sub" exists, so the store must create both on the way to its file.
        var store = PreferenceStore.Open(_directory.File("new/sub/preferences.json"), _log);
        store.SetString("b", "x");
        store.SetInt("a", 1);
        store.SetFloat("c", 0.1f);
        Assert.True(store.Save());
        // The second save covers the case where the target file already exists and must be
        // replaced.
        Assert.True(store.Save());

        // Values are grouped by kind, not kept in the order they were set, and 0.1f is written in
        // its short form rather than as the widened double 0.10000000149.
        Assert.Equal(
            "{\"version\":1,\"ints\":{\"a\":1},\"floats\":{\"c\":0.1},\"strings\":{\"b\":\"x\"}}",
            File.ReadAllText(store.FilePath!));
        Assert.Equal(["preferences.json"], Directory.GetFiles(Path.GetDirectoryName(store.FilePath)!).Select(Path.GetFileName));
    }

    /// <summary>
    /// The cases are an empty file, a cut-off object, a root that is not an object, text under
    /// "ints", a fraction under "ints", and a section that is an array. One bad value discards the
    /// whole file, not just its key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"a\":1}")]
    [InlineData("[1,2]")]
    [InlineData("{\"ints\":{\"a\":\"one\"}}")]
    [InlineData("{\"ints\":{\"a\":1.5}}")]
    [InlineData("{\"strings\":[]}")]
    public void A_corrupt_file_is_moved_aside_logged_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(StorePath, contents);

        var store = Open();

        Assert.Empty(store.Keys);
        Assert.Equal(contents, File.ReadAllText(StorePath + ".corrupt-1"));
        Assert.False(File.Exists(StorePath));
        var warning = Assert.Single(_sink.Messages(LogLevel.Warning));
        Assert.Contains($"\"{StorePath}\"", warning);
        Assert.Contains($"\"{StorePath}.corrupt-1\"", warning);

        // Recovery must leave a usable store whose next save fills the path that the move left
        // free.
        store.SetInt("fresh", 1);
        Assert.True(store.Save());
        Assert.Equal(1, Open().GetInt("fresh"));
    }

    [Fact]
    public void Bytes_that_are_not_utf8_count_as_corruption()
    {
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is a plain "(" and cannot continue it. A
        // lenient decoder would put a replacement character there and accept the file, so this
        // holds only if decoding is strict.
        File.WriteAllBytes(StorePath, [.. "{\"strings\":{\"a\":\""u8, 0xC3, 0x28, .. "\"}}"u8]);
        Assert.Empty(Open().Keys);
        Assert.True(File.Exists(StorePath + ".corrupt-1"));
    }

    [Fact]
    public void A_second_corruption_gets_a_new_backup_and_never_overwrites_the_first()
    {
        File.WriteAllText(StorePath, "first garbage");
        // Opening moves the bad file to ".corrupt-1" and frees the path. The second open finds
        // that name taken and goes on to ".corrupt-2".
        Open();
        File.WriteAllText(StorePath, "second garbage");
        Open();

        Assert.Equal("first garbage", File.ReadAllText(StorePath + ".corrupt-1"));
        Assert.Equal("second garbage", File.ReadAllText(StorePath + ".corrupt-2"));
        Assert.Contains($"\"{StorePath}.corrupt-2\"", _sink.Messages(LogLevel.Warning).Last());
    }

    [Fact]
    public void A_stale_temporary_file_beside_a_good_file_is_removed_and_the_good_file_used()
    {
        var store = Open();
        store.SetInt("coins", 40);
        store.Save();
        // Cut-off JSON imitates a save that was interrupted while writing the temporary file. The
        // store file is intact, so 40 must win over 9 without a warning or a backup.
        File.WriteAllText(store.TempFilePath!, "{\"version\":1,\"ints\":{\"coins\":9");

        var back = Open();

        Assert.Equal(40, back.GetInt("coins"));
        Assert.False(File.Exists(back.TempFilePath));
        Assert.Empty(_sink.Messages(LogLevel.Warning));
        Assert.False(File.Exists(StorePath + ".corrupt-1"));
    }

    /// <summary>
    /// With no store file, a complete temporary file supplies the value 9. A cut-off one is
    /// dropped, and GetInt gives its default of 0. The temporary file is gone afterwards in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"ints\":{\"coins\":9}}", 9)]
    [InlineData("{\"version\":1,\"ints\":{\"coins\":9", 0)]
    public void A_temporary_file_without_a_store_file_is_kept_only_when_complete(string contents, int expectedCoins)
    {
        File.WriteAllText(StorePath + ".tmp", contents);

        var store = Open();

        Assert.Equal(expectedCoins, store.GetInt("coins"));
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    [Fact]
    public void A_failed_save_reports_false_logs_an_error_and_leaves_the_last_good_file()
    {
        var store = Open();
        store.SetInt("coins", 40);
        store.Save();
        var good = File.ReadAllText(StorePath);
        // A directory where the temporary file should go makes the write fail.
        Directory.CreateDirectory(store.TempFilePath!);
        // A file inside keeps the directory from being removed as an empty one.
        File.WriteAllText(Path.Combine(store.TempFilePath!, "blocker"), "");

        store.SetInt("coins", 41);

        Assert.False(store.Save());
        Assert.Equal(good, File.ReadAllText(StorePath));
        Assert.Contains(_sink.Messages(LogLevel.Error), m => m.Contains($"\"{StorePath}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Texts_with_any_characters_round_trip()
    {
        // The stored text is itself JSON, so its quotes and backslashes are escaped a second time
        // inside the store file.
        var text = JsonRecords.Serialize(new ProgressFixture { note = "\"quoted\" \\ \n é 😀" });
        var store = Open();
        store.SetString("Progress", text);
        store.Save();
        Assert.Equal(text, Open().GetString("Progress"));
        // ReadAllText drops a byte order mark, so the two lengths agree only if the file was
        // written without one.
        Assert.Equal(Encoding.UTF8.GetByteCount(File.ReadAllText(StorePath)), new FileInfo(StorePath).Length);
    }

    [Fact]
    public void An_in_memory_store_saves_nowhere()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("a", 1);
        // Save counts as successful here even though there is no path to write to.
        Assert.True(store.Save());
        Assert.Null(store.FilePath);
        Assert.Equal(1, store.GetInt("a"));
    }
}
