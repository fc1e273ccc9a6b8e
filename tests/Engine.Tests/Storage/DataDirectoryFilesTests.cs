/*
 * Checks that preferences, log and probe files are handled without writing through, or hanging on,
 * things planted under their names. The constructor prepares a data directory and, beside it, a
 * target file that planted links point to; Plant then creates the link, FIFO, directory or
 * oversized file. The main test goes through a start in order: directory check, log, preferences,
 * save. Comparing the target's text afterwards shows whether anything was written through a link.
 * Other tests call SafeFile.ReadAll directly for its size, type and link rules.
 */
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>Links, FIFOs, oversized files and directories planted where the game keeps its own files.</summary>
public sealed class DataDirectoryFilesTests : IDisposable
{
    private const string Outside = "kept outside";

    private readonly TempDirectory _directory = new();
    private readonly Log _log = new();
    private readonly CapturingLogSink _sink = new();

    /// <summary>
    /// xUnit creates a new instance for each theory row, so every case begins with its own empty
    /// data directory and an untouched target.
    /// </summary>
    public DataDirectoryFilesTests()
    {
        _log.AddSink(_sink);
        Directory.CreateDirectory(Data);
        File.WriteAllText(Target, Outside);
    }

    public enum Planted
    {
        Link,
        Fifo,
        Oversized,
        Directory,
    }

    public enum Outcome
    {
        /// <summary>The start stops: the preferences cannot be read nor saved over.</summary>
        StartStops,

        /// <summary>The file is kept aside as damaged and the game starts afresh.</summary>
        KeptAside,

        /// <summary>The thing is removed (a link itself, never its target) and the game goes on.</summary>
        Removed,

        /// <summary>The log is off, said in one line; the game goes on.</summary>
        LogOff,

        /// <summary>Replaced by a regular file of the game's (a rename replaces a link, it does not follow it).</summary>
        Replaced,
    }

    private string Data => _directory.File("data");

    private string Target => _directory.File("target");

    private string Save => DataDirectory.PreferencesPath(Data);

    public void Dispose() => _directory.Dispose();

    /// <summary>
    /// The probe rows use the current process id because the probe's name ends in it; under another
    /// id the planted file would not be in the way.
    /// </summary>
    public static TheoryData<string, Planted, Outcome> PlantedFiles() => new()
    {
        { DataDirectory.PreferencesFileName, Planted.Link, Outcome.StartStops },
        { DataDirectory.PreferencesFileName, Planted.Fifo, Outcome.StartStops },
        { DataDirectory.PreferencesFileName, Planted.Directory, Outcome.StartStops },
        { DataDirectory.PreferencesFileName, Planted.Oversized, Outcome.KeptAside },
        { DataDirectory.PreferencesFileName + ".tmp", Planted.Link, Outcome.Removed },
        { DataDirectory.PreferencesFileName + ".tmp", Planted.Fifo, Outcome.Removed },
        { DataDirectory.PreferencesFileName + ".tmp", Planted.Oversized, Outcome.Removed },
        { DataDirectory.LogFileName, Planted.Link, Outcome.LogOff },
        { DataDirectory.LogFileName, Planted.Fifo, Outcome.LogOff },
        { DataDirectory.LogFileName, Planted.Directory, Outcome.LogOff },
        { DataDirectory.LogFileName + ".1", Planted.Link, Outcome.Replaced },
        { DataDirectory.ProbePrefix + Environment.ProcessId, Planted.Link, Outcome.Removed },
        { DataDirectory.ProbePrefix + Environment.ProcessId, Planted.Fifo, Outcome.Removed },
    };

    [Theory]
    [MemberData(nameof(PlantedFiles))]
    public void The_game_never_writes_or_hangs_on_what_is_planted_under_its_own_names(string name, Planted planted, Outcome outcome)
    {
        var path = Path.Combine(Data, name);
        Plant(path, planted);
        // The rotated log's name comes into play only when the log rotates. An existing log of 64
        // characters is already past the 32-byte limit set below, which forces that.
        if (name.EndsWith(".1", StringComparison.Ordinal))
            File.WriteAllText(DataDirectory.LogPath(Data), new string('x', 64));

        // Null means usable: things planted under single file names must not make the whole
        // directory count as unusable, not even one on the probe's own name.
        Assert.Null(DataDirectory.CheckUsable(Data));
        using var log = LogFileSink.Open(DataDirectory.LogPath(Data), out var logError, maxBytes: 32);
        // Open reports failure by returning null with a message rather than throwing, so the write
        // is skipped when the log is off.
        log?.Write(LogLevel.Info, "a line long enough to rotate the log");
        PreferenceStore? store = null;
        // The exception is captured instead of ending the test, so the check on the target still
        // runs for a refused start; store then stays null and the save is skipped.
        var refused = Record.Exception(() => store = PreferenceStore.Open(Save, _log));
        if (store is not null)
        {
            store.SetInt("level", 2);
            Assert.True(store.Save());
        }

        // Holds for every outcome: whatever happened to the planted thing, the file outside keeps
        // its text.
        Assert.Equal(Outside, File.ReadAllText(Target));
        switch (outcome)
        {
            case Outcome.StartStops:
                Assert.IsType<UnsafeFileException>(refused);
                Assert.Contains(name, refused.Message, StringComparison.Ordinal);
                break;
            case Outcome.KeptAside:
                Assert.True(File.Exists(Save + ".corrupt-1"));
                // Opening the preferences once more and finding level 2 proves that the fresh file
                // was really saved after the damaged one was set aside.
                Assert.Equal(2, PreferenceStore.Open(Save, _log).GetInt("level"));
                break;
            case Outcome.Removed:
                Assert.False(SafeFile.Exists(path));
                break;
            case Outcome.LogOff:
                Assert.Null(log);
                Assert.Contains(name, logError, StringComparison.Ordinal);
                break;
            case Outcome.Replaced:
                // A file that exists but is no link shows that rotation replaced the planted link
                // itself.
                Assert.False(SafeFile.IsLink(path));
                Assert.True(File.Exists(path));
                break;
        }

        // Outcomes other than StartStops must not have thrown. For StartStops the exception was
        // already checked above, so null is passed in its place.
        Assert.Null(outcome == Outcome.StartStops ? null : refused);
    }

    /// <summary>
    /// Only the plain link row turns following off, so there the link itself is the reason for
    /// refusal. The link to a FIFO is followed and judged by what it leads to.
    /// </summary>
    public static TheoryData<string, bool, UnsafeFileKind> Unreadable() => new()
    {
        { "fifo", true, UnsafeFileKind.NotRegular },
        { "/dev/zero", true, UnsafeFileKind.NotRegular },
        { "/dev/tty", true, UnsafeFileKind.NotRegular },
        { "directory", true, UnsafeFileKind.NotRegular },
        { "oversized", true, UnsafeFileKind.TooLarge },
        { "link", false, UnsafeFileKind.Link },
        { "link to fifo", true, UnsafeFileKind.NotRegular },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_read_refuses_at_once_what_is_not_a_regular_file_of_a_fitting_size(string what, bool followLinks, UnsafeFileKind kind)
    {
        // Device paths are used as they stand and match no case below, so nothing is planted for
        // them. Other names land in the temporary directory with spaces turned into dashes, such
        // as "link-to-fifo".
        var path = what.StartsWith('/') ? what : _directory.File(what.Replace(' ', '-'));
        switch (what)
        {
            case "fifo":
                Plant(path, Planted.Fifo);
                break;
            case "directory":
                Plant(path, Planted.Directory);
                break;
            case "oversized":
                Plant(path, Planted.Oversized);
                break;
            case "link":
                Plant(path, Planted.Link);
                break;
            case "link to fifo":
                Plant(_directory.File("fifo"), Planted.Fifo);
                File.CreateSymbolicLink(path, _directory.File("fifo"));
                break;
        }

        // Opening a FIFO for plain reading waits until a writer appears, and /dev/zero never ends,
        // so returning at all is part of what is checked.
        var refused = Assert.Throws<UnsafeFileException>(() => SafeFile.ReadAll(path, PreferenceStore.MaxFileBytes, followLinks));

        Assert.Equal(kind, refused.Kind);
        Assert.Equal(Outside, File.ReadAllText(Target));
    }

    [Fact]
    public void A_regular_file_within_its_limit_reads_whole_also_through_a_link_when_links_are_followed()
    {
        var link = _directory.File("link");
        File.CreateSymbolicLink(link, Target);

        Assert.Equal(Outside, System.Text.Encoding.UTF8.GetString(SafeFile.ReadAll(link, 64, followLinks: true)));
        // The target's text is 12 bytes long: it fits the limit of 64 above and exceeds the 4
        // allowed here.
        Assert.Equal(UnsafeFileKind.TooLarge, Assert.Throws<UnsafeFileException>(() => SafeFile.ReadAll(Target, 4, followLinks: true)).Kind);
    }

    /// <summary>
    /// Expects the parent directory to exist and nothing to be at the path yet.
    /// </summary>
    private void Plant(string path, Planted planted)
    {
        switch (planted)
        {
            case Planted.Link:
                File.CreateSymbolicLink(path, Target);
                break;
            case Planted.Fifo:
                // mkfifo returns 0 on success, so a FIFO that could not be created fails the test
                // here instead of letting it run with nothing planted.
                Assert.Equal(0, MakeFifo(path, 0x1b6));
                break;
            case Planted.Directory:
                Directory.CreateDirectory(path);
                break;
            default:
                // One byte over the limit is the smallest size that must be refused. SetLength
                // reaches it without writing the content out.
                using (var file = File.Create(path))
                    file.SetLength(PreferenceStore.MaxFileBytes + 1);
                break;
        }
    }

    /// <summary>
    /// Calls the C library directly, so these tests need a Unix-like system; the path is passed as
    /// UTF-8.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
