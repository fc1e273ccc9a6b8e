/*
 * Runs LogFileSink against real files: the line marks, appending after a reopen, the size limit
 * with its single ".1" backup, and a path that cannot be opened. xUnit creates the class anew for
 * each test, so each gets its own directory, which Dispose deletes with its contents. Sinks are
 * disposed before their files are read back.
 */
using Engine.Core;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class LogFileSinkTests : IDisposable
{
    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void Lines_are_appended_across_runs_with_warnings_and_errors_marked()
    {
        var path = _directory.File("game.log");
        using (var first = LogFileSink.Open(path, out _)!)
        {
            first.Write(LogLevel.Info, "started");
            first.Write(LogLevel.Warning, "odd");
        }

        using (var second = LogFileSink.Open(path, out _)!)
            second.Write(LogLevel.Error, "broken");

        Assert.Equal(["started", "[warn] odd", "[error] broken"], File.ReadAllLines(path));
    }

    [Fact]
    public void A_file_past_the_limit_moves_aside_and_a_new_one_starts_so_two_files_at_most_remain()
    {
        // The "nested" directory does not exist yet, because File only joins paths, so opening the
        // sink has to create it.
        var path = _directory.File("nested/game.log");
        using (var sink = LogFileSink.Open(path, out _, maxBytes: 20)!)
        {
            // Ten characters and a line end stay under 20 bytes, so the second line still fits the
            // first file. It takes that file past 20, and the third line opens a new one.
            sink.Write(LogLevel.Info, "0123456789");
            sink.Write(LogLevel.Info, "abcdefghij");
            sink.Write(LogLevel.Info, "second file");
        }

        Assert.Equal(["0123456789", "abcdefghij"], File.ReadAllLines(path + ".1"));
        Assert.Equal(["second file"], File.ReadAllLines(path));

        // The file is already over the limit before it is opened, and the earlier ".1" backup must
        // give way to it.
        File.WriteAllText(path, new string('x', 30));
        using (var reopened = LogFileSink.Open(path, out _, maxBytes: 20)!)
            reopened.Write(LogLevel.Info, "fresh");

        Assert.Equal(new string('x', 30), File.ReadAllText(path + ".1"));
        Assert.Equal(["fresh"], File.ReadAllLines(path));
        Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(path)!).Length);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_and_left_alone()
    {
        var path = _directory.File("taken");
        // A directory with the log file's name makes the open fail.
        Directory.CreateDirectory(path);

        var sink = LogFileSink.Open(path, out var error);

        Assert.Null(sink);
        Assert.StartsWith($"The log file \"{path}\" cannot be written (", error, StringComparison.Ordinal);
        Assert.EndsWith("); the log goes to the console only.", error, StringComparison.Ordinal);
    }
}
