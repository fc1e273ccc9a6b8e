/*
 * Starts the built game as a child process, ends it by a signal or by a crash asked for through
 * the environment, then checks the exit code and what was written to the data directory. The
 * signal tests first read the game's output until it shows that the wanted state is reached,
 * because a signal sent sooner would find nothing to save. Deadline bounds those waits by killing
 * the process, which also closes its pipes and so ends the pending reads.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Desktop.Tests;

/// <summary>How the real game ends when the system ends it, and what a crash leaves behind.</summary>
public sealed class ExitTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the save of another.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), $"runwayrush-exit-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_termination_signal_during_play_saves_the_progress_and_exits_cleanly(string signal)
    {
        // The signals are sent with the kill command; elsewhere the test returns early and counts
        // as passed, not as skipped.
        if (!OperatingSystem.IsLinux())
            return;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { GameProcess.ProgramPath, "--headless", "--autoplay", "--levels", "100000", "--data-dir", _data })
            start.ArgumentList.Add(argument);
        using var game = Process.Start(start)!;
        // Errors are read from the start, since a full pipe would block the game while the test
        // waits on its standard output.
        var errors = game.StandardError.ReadToEndAsync();
        // The bot reports each level it leaves: once the first is done, there is progress to keep.
        using var deadline = Deadline(game);
        // Null means that the output ended before any level was reported, for example because the
        // game failed at start or the deadline killed it.
        var first = await game.StandardOutput.ReadLineAsync(deadline.Token);
        Assert.NotNull(first);
        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        // This read takes no token; if the game ignores the signal, the kill from Deadline ends
        // it. Reading before the wait also keeps a full pipe from blocking the exit.
        var rest = await game.StandardOutput.ReadToEndAsync();
        using (var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1)))
            await game.WaitForExitAsync(timeout.Token);

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {await errors}");
        // Every non-empty output line counts as one level, the first having been read above. With
        // three more lines levelsLeft is 4, and the saved index may be 4 or 5, as the signal can
        // land at any point of the play.
        var levelsLeft = 1 + rest.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "preferences.json")));
        // The progress is JSON stored as a string inside the JSON of the preferences, hence the
        // second parse.
        using var progress = JsonDocument.Parse(file.RootElement.GetProperty("strings").GetProperty("Progress").GetString()!);
        var level = progress.RootElement.GetProperty("levelData").GetProperty("levelLoopIndex").GetInt32();
        Assert.InRange(level, levelsLeft, levelsLeft + 1);
    }

    [WindowFact]
    public async Task A_termination_signal_to_the_window_saves_its_place_and_the_progress()
    {
        // A real display is not enough here: the game is looked up below as a child of the
        // xvfb-run script.
        if (!OperatingSystem.IsLinux() || GameProcess.XvfbRun is not { } xvfb)
            return;
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The scripted Escape closes the guide, which the last assertion relies on, and --verbose
        // makes the game print the line waited for below.
        foreach (var argument in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", GameProcess.ProgramPath, "--verbose", "--data-dir", _data, "--input", "3.2 key Escape" })
            start.ArgumentList.Add(argument);
        using var run = Process.Start(start)!;
        var errors = run.StandardError.ReadToEndAsync();
        // Once the main menu takes a press, the guide was closed and the window has a place to remember.
        using var deadline = Deadline(run);
        string? line;
        while ((line = await run.StandardOutput.ReadLineAsync(deadline.Token)) is not null && !line.Contains("menu takes a press", StringComparison.Ordinal))
        {
        }

        Assert.NotNull(line);
        // The started process is the xvfb-run script, so the signal has to be aimed at the game's
        // own process id.
        var game = GameChildOf(run.Id);
        using (var kill = Process.Start("kill", ["-TERM", game.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        var rest = run.StandardOutput.ReadToEndAsync();
        using (var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1)))
            await run.WaitForExitAsync(timeout.Token);

        // This is the exit code of xvfb-run, which passes on that of the command it ran.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {await errors}{await rest}");
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "preferences.json")));
        var strings = file.RootElement.GetProperty("strings");
        using var window = JsonDocument.Parse(strings.GetProperty("Window").GetString()!);
        Assert.True(window.RootElement.GetProperty("Height").GetInt32() > 0);
        Assert.Contains("\"guideShowed\":true", strings.GetProperty("Progress").GetString()!, StringComparison.Ordinal);
    }

    /// <summary>A wait of two minutes at most: past it the process (and what it started) is ended, so a stuck game fails the test instead of holding the run.</summary>
    private static CancellationTokenSource Deadline(Process process)
    {
        // The caller must dispose the source when the test ends; that stops the timer, so the kill
        // only happens when the two minutes really run out.
        var deadline = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        deadline.Token.Register(() =>
        {
            try
            {
                // The whole tree, because under xvfb-run the game is a child of the process held
                // here.
                process.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It has ended meanwhile.
            }
        });
        return deadline;
    }

    /// <summary>The game's own process under xvfb-run (a child of its shell).</summary>
    private static int GameChildOf(int parent)
    {
        // Linux lists the child process ids separated by spaces, as in "4121 4125 "; dropping
        // empty entries keeps int.Parse from failing on the trailing one.
        var children = File.ReadAllText($"/proc/{parent}/task/{parent}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var child in children.Select(int.Parse))
        {
            // The X server is a child of the same script, so the command line is what tells the
            // game apart.
            var command = File.ReadAllText($"/proc/{child}/cmdline");
            if (command.Contains("RunwayRush.dll", StringComparison.Ordinal))
                return child;
        }

        throw new InvalidOperationException($"No game process under {parent}.");
    }

    [Fact]
    public async Task An_unhandled_exception_writes_a_crash_report_into_the_data_directory_and_says_where()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { GameProcess.ProgramPath, "--headless", "--frames", "30", "--data-dir", _data })
            start.ArgumentList.Add(argument);
        // Frame 5 lies within the 30 frames asked for, so the crash comes before the run would end
        // normally.
        start.Environment["RUNWAYRUSH_CRASH_AT_FRAME"] = "5";
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        using var deadline = Deadline(game);
        var errors = await game.StandardError.ReadToEndAsync(deadline.Token);
        await game.WaitForExitAsync(deadline.Token);
        await output;

        Assert.Equal(70, game.ExitCode);
        var report = Assert.Single(Directory.GetFiles(_data, "crash-*.txt"));
        var text = File.ReadAllText(report);
        Assert.Contains("A crash asked for by RUNWAYRUSH_CRASH_AT_FRAME at frame 5.", text, StringComparison.Ordinal);
        // Without the multiline option the anchor matches only at the start of the text, so the
        // report has to open with this line.
        Assert.Matches(@"^Runway Rush \S+ crashed at \d{4}-\d\d-\d\d \d\d:\d\d:\d\d UTC\.", text);
        Assert.Contains("Last log lines:", text, StringComparison.Ordinal);
        Assert.Contains("the report is in " + report, errors, StringComparison.Ordinal);
        // Exactly one line may match, so a crash told twice on the error stream fails as well.
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("crashed", StringComparison.Ordinal));
    }
}
