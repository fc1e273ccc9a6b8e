using System.Diagnostics;
using System.Text.Json;

namespace Desktop.Tests;

/// <summary>How the real game ends when the system ends it, and what a crash leaves behind.</summary>
public sealed class ExitTests : IDisposable
{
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
        if (!OperatingSystem.IsLinux())
            return;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { GameProcess.ProgramPath, "--headless", "--autoplay", "--levels", "100000", "--data-dir", _data })
            start.ArgumentList.Add(argument);
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        // The bot reports each level it leaves: once the first is done, there is progress to keep.
        var first = await game.StandardOutput.ReadLineAsync();
        Assert.NotNull(first);
        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        var rest = await game.StandardOutput.ReadToEndAsync();
        using (var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1)))
            await game.WaitForExitAsync(timeout.Token);

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {await errors}");
        var levelsLeft = 1 + rest.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "preferences.json")));
        using var progress = JsonDocument.Parse(file.RootElement.GetProperty("strings").GetProperty("Progress").GetString()!);
        var level = progress.RootElement.GetProperty("levelData").GetProperty("levelLoopIndex").GetInt32();
        Assert.InRange(level, levelsLeft, levelsLeft + 1);
    }

    [Fact]
    public async Task An_unhandled_exception_writes_a_crash_report_into_the_data_directory_and_says_where()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { GameProcess.ProgramPath, "--headless", "--frames", "30", "--data-dir", _data })
            start.ArgumentList.Add(argument);
        start.Environment["RUNWAYRUSH_CRASH_AT_FRAME"] = "5";
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = await game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync();
        await output;

        Assert.Equal(70, game.ExitCode);
        var report = Assert.Single(Directory.GetFiles(_data, "crash-*.txt"));
        var text = File.ReadAllText(report);
        Assert.Contains("A crash asked for by RUNWAYRUSH_CRASH_AT_FRAME at frame 5.", text, StringComparison.Ordinal);
        Assert.Matches(@"^Runway Rush \S+ crashed at \d{4}-\d\d-\d\d \d\d:\d\d:\d\d UTC\.", text);
        Assert.Contains("Last log lines:", text, StringComparison.Ordinal);
        Assert.Contains("the report is in " + report, errors, StringComparison.Ordinal);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("crashed", StringComparison.Ordinal));
    }
}
