/*
 * Checks that the window's position, size and fullscreen state survive from one run of the game to
 * the next. Two tests call WindowMemory directly on in-memory preferences; the other two start the
 * game as a separate process, so the data directory is what links one run to the next, and read
 * its preferences.json afterwards. The placement is a JSON string held inside that JSON file, so
 * reading its fields takes a second parse. xUnit builds a new instance for each test case, which
 * gives each its own directory for Dispose to clear.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Raylib.Platform;
using Engine.Storage;

namespace Desktop.Tests;

public sealed class WindowMemoryTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), $"runwayrush-window-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // The in-memory tests never create the directory, and Directory.Delete throws on a missing
        // one.
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_placement_comes_back_as_it_was_kept_beside_the_progress_and_not_in_it()
    {
        var preferences = PreferenceStore.InMemory();
        preferences.SetString("Progress", "{}");
        WindowMemory.Save(preferences, new WindowPlacement { X = 40, Y = 60, Width = 700, Height = 1000, Fullscreen = true });

        var back = WindowMemory.Load(preferences, new Log());

        Assert.NotNull(back);
        Assert.Equal((40, 60, 700, 1000, true), (back.X, back.Y, back.Width, back.Height, back.Fullscreen));
        Assert.Equal("{}", preferences.GetString("Progress"));
    }

    /// <summary>
    /// In order: a zero-length value, JSON cut short, a JSON null, a width too small, a height too
    /// large and a flag of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Width\":")]
    [InlineData("null")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":20,\"Height\":900}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":600,\"Height\":90000}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":600,\"Height\":900,\"Fullscreen\":\"yes\"}")]
    public void A_missing_damaged_or_impossible_placement_is_not_used(string stored)
    {
        var preferences = PreferenceStore.InMemory();
        preferences.SetString(WindowMemory.Key, stored);
        var log = new Log();
        var warnings = new CapturingLogSink();
        log.AddSink(warnings);

        Assert.Null(WindowMemory.Load(preferences, log));
        // A zero-length value counts as nothing stored and stays silent; the other five rows must
        // log exactly one warning each.
        Assert.Equal(stored.Length == 0 ? 0 : 1, warnings.Messages(LogLevel.Warning).Count());
    }

    [WindowFact]
    public void The_window_opens_next_time_at_the_size_it_had_and_a_size_flag_still_wins()
    {
        // Run one stores 600 × 900, run two passes no size and must keep it, and run three shows
        // that the flag both beats the stored size and replaces it.
        var (exitCode, output) = GameProcess.Run(window: true, "--frames", "5", "--data-dir", _data, "--size", "600x900");
        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Assert.Equal((600, 900), StoredSize());

        (exitCode, output) = GameProcess.Run(window: true, "--frames", "5", "--data-dir", _data);
        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Assert.Equal((600, 900), StoredSize());

        (exitCode, output) = GameProcess.Run(window: true, "--frames", "5", "--data-dir", _data, "--size", "500x800");
        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Assert.Equal((500, 800), StoredSize());
    }

    [WindowFact]
    public void A_window_left_fullscreen_opens_fullscreen_and_keeps_the_place_and_size_it_had_when_windowed()
    {
        Directory.CreateDirectory(_data);
        var remembered = "{\"X\":100,\"Y\":80,\"Width\":600,\"Height\":900,\"Fullscreen\":true}";
        // Serialize quotes and escapes the placement, because the file keeps it as a string value
        // and not as a nested object.
        File.WriteAllText(Path.Combine(_data, "preferences.json"),
            "{\"version\":1,\"strings\":{\"Window\":" + JsonSerializer.Serialize(remembered) + "}}");

        var (exitCode, output) = GameProcess.Run(window: true, "--frames", "5", "--data-dir", _data);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "preferences.json")));
        // Comparing the whole string pins the property order too, and fails if the fullscreen size
        // overwrites the windowed 600 × 900.
        Assert.Equal(remembered, file.RootElement.GetProperty("strings").GetProperty(WindowMemory.Key).GetString());
    }

    private (int Width, int Height) StoredSize()
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "preferences.json")));
        var strings = file.RootElement.GetProperty("strings");
        using var window = JsonDocument.Parse(strings.GetProperty(WindowMemory.Key).GetString()!);
        // GetProperty throws if the run stored no progress, so this also requires that entry to
        // exist.
        Assert.DoesNotContain("Width", strings.GetProperty("Progress").GetString()!, StringComparison.Ordinal);
        return (window.RootElement.GetProperty("Width").GetInt32(), window.RootElement.GetProperty("Height").GetInt32());
    }
}
