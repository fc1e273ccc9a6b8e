/*
 * Runs the built game through GameProcess with different flags and judges it from outside, by exit
 * code, printed text and the files left in the data directory. Refused arguments are expected to
 * give exit code 2 and a message. Tests that need an existing save make one with a first run of
 * 240 frames, in which a scripted Escape closes the guide, and then start the game again on the
 * same directory. The order of those two runs matters, since the second is checked against what
 * the first left.
 */
using System.Text.Json;

namespace Desktop.Tests;

/// <summary>Runs of the real game without a window: what a quit leaves behind, and the scripted-input and size flags.</summary>
public sealed class GameRunTests : IDisposable
{
    /// <summary>
    /// Compared as text, so property order and spacing count. It stops before the amount, which
    /// leaves the starting money free to change.
    /// </summary>
    private const string NewGamePrefix = "{\"levelData\":{\"levelDataIndex\":0,\"levelLoopIndex\":1},\"metaData\":{\"money\":";

    private readonly string _data = Path.Combine(Path.GetTempPath(), $"runwayrush-run-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Some cases are refused before the directory is made, so it may not exist.
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_headless_run_that_quits_saves_a_new_games_progress()
    {
        var (exitCode, output) = GameProcess.Run(window: false, "--headless", "--frames", "30", "--data-dir", _data);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        var progress = StoredProgress();
        Assert.StartsWith(NewGamePrefix, progress, StringComparison.Ordinal);
        // Nothing closes the guide in this run, so the flag must still be false.
        Assert.Contains("\"guideShowed\":false", progress, StringComparison.Ordinal);
    }

    [Fact]
    public void Scripted_input_closes_the_guide_once_its_buttons_are_up_and_the_quit_save_remembers_it()
    {
        // The press is timed at 3.2, so the run has to last beyond it; with too few frames the
        // guide would stay open and the flag false.
        var (exitCode, output) = GameProcess.Run(window: false, "--headless", "--frames", "240", "--data-dir", _data, "--input", "3.2 key Escape");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Assert.Contains("\"guideShowed\":true", StoredProgress(), StringComparison.Ordinal);
    }

    /// <summary>
    /// NaN and Infinity are here because .NET parses them as valid floating-point numbers, so a
    /// plain parse would let them through. The case with two entries checks that the message quotes
    /// only the bad one. For the numbers, 0 and 100001 lie just outside the range of --levels, and
    /// 99999999999 does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("--input", "soon key Space", "does not start with a time")]
    [InlineData("--input", "1 fly 2 3", "is not an action")]
    [InlineData("--input", "1 key Nowhere", "is not an action")]
    [InlineData("--input", "NaN key Space", "\"NaN key Space\" does not start with a time")]
    [InlineData("--input", "1 key Space; Infinity key Escape", "\"Infinity key Escape\" does not start with a time")]
    [InlineData("--input", "1 click NaN 30", "\"1 click NaN 30\" is not an action")]
    [InlineData("--input", "1 move 30 -Infinity", "\"1 move 30 -Infinity\" is not an action")]
    [InlineData("--size", "100x100", "--size needs a window size")]
    [InlineData("--size", "wide", "--size needs a window size")]
    [InlineData("--antialiasing", "maybe", "--antialiasing needs auto, on or off")]
    [InlineData("--levels", "0", "--levels needs a whole number from 1 to 100000, not \"0\"")]
    [InlineData("--levels", "many", "--levels needs a whole number from 1 to 100000, not \"many\"")]
    [InlineData("--levels", "100001", "--levels needs a whole number")]
    [InlineData("--seed", "-1", "--seed needs a whole number from 0 to 2147483647")]
    [InlineData("--seed", "99999999999", "--seed needs a whole number")]
    [InlineData("--seed", "1.5", "--seed needs a whole number")]
    public void Bad_scripts_and_sizes_are_refused_with_a_message(string flag, string value, string message)
    {
        // No --data-dir is given, so the directory GameProcess sets in RUNWAYRUSH_DATA_DIR applies
        // instead of the player's own.
        var (exitCode, output) = GameProcess.Run(window: false, "--headless", "--frames", "1", flag, value);

        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    /// <summary>
    /// In order: a last line cut off in the middle of a word, a missing header, times that run
    /// backwards from 30 to 10, no end line, and an end line that disagrees with the events before
    /// it.
    /// </summary>
    [Theory]
    [InlineData("# runway-rush input timeline 2\n0 keydown UpArrow\n12 keydo", "line 3:")]
    [InlineData("0 keydown UpArrow\n", "line 1:")]
    [InlineData("# runway-rush input timeline 2\n30 keydown UpArrow\n10 keyup UpArrow\n", "line 3:")]
    [InlineData("# runway-rush input timeline 2\n30 keydown UpArrow\n40 keyup UpArrow\n", "line 3: the recording stops there without its end line")]
    [InlineData("# runway-rush input timeline 2\n30 keydown UpArrow\n# end 1 0000000000000000\n", "line 3: \"# end 1 0000000000000000\" does not match")]
    public void A_truncated_or_malformed_replay_is_refused_with_its_line_before_the_game_starts(string text, string line)
    {
        // The file lies beside the data directory, not in it, so Dispose does not remove it and
        // the finally block must.
        var replay = Path.Combine(Path.GetTempPath(), $"replay-{Guid.NewGuid():N}.txt");
        File.WriteAllText(replay, text);
        try
        {
            var (exitCode, output) = GameProcess.Run(window: false, "--headless", "--frames", "30", "--data-dir", _data, "--replay", replay);

            Assert.Equal(2, exitCode);
            Assert.Contains(line, output, StringComparison.Ordinal);
            // The exit code alone would not show that the refusal came before a level was started.
            Assert.DoesNotContain("LevelStart", output, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(replay);
        }
    }

    [Theory]
    [InlineData("--record", "preferences.json", "The input recording")]
    [InlineData("--record", "preferences.json.tmp", "The input recording")]
    [InlineData("--replay", "runwayrush.log", "The replay")]
    [InlineData("--replay", "/dev/zero", "is not a regular file")]
    public void A_recording_or_replay_on_the_data_directorys_own_files_or_a_device_is_refused_and_the_save_kept(string flag, string file, string message)
    {
        // This run creates the real save and log, so that the refused run has something it could
        // overwrite.
        var (saved, savedOutput) = GameProcess.Run(window: false, "--headless", "--frames", "240", "--data-dir", _data, "--input", "3.2 key Escape");
        Assert.True(saved == 0, savedOutput);
        var before = File.ReadAllText(Path.Combine(_data, "preferences.json"));

        // Device paths are passed as they stand; the other names are placed in the data directory,
        // where they collide with the game's own files.
        var path = file.StartsWith('/') ? file : Path.Combine(_data, file);
        var (exitCode, output) = GameProcess.Run(window: false, "--headless", "--frames", "30", "--data-dir", _data, flag, path);

        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
        // With the outer line breaks trimmed, any other one means a second message or a stack
        // trace.
        Assert.DoesNotContain('\n', output.Trim());
        Assert.Equal(before, File.ReadAllText(Path.Combine(_data, "preferences.json")));
    }

    [Fact]
    public void A_recording_whose_writes_fail_stops_with_one_line_and_the_run_plays_on()
    {
        // On Linux /dev/full can be opened but every write to it fails for lack of space, so the
        // error comes while recording and not at the start.
        var (exitCode, output) = GameProcess.Run(window: false, "--headless", "--frames", "240", "--data-dir", _data, "--input", "3.2 key Escape", "--record", "/dev/full");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        // Each line is cut after " stopped" because the cause that follows is not checked. Any
        // other output line fails the test too: without that word IndexOf gives -1 and the slice
        // throws.
        Assert.Equal(["[warn] The input recording \"/dev/full\" stopped"], output.Split('\n').Where(l => l.Length > 0).Select(l => l[..l.IndexOf(" stopped", StringComparison.Ordinal)] + " stopped"));
        Assert.Contains("\"guideShowed\":true", StoredProgress(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The runtime reads DOTNET_GCHeapHardLimit as hexadecimal: 0x800000 is 8 × 1,048,576 =
    /// 8,388,608 bytes. The first run has no such limit, so its save is complete before memory gets
    /// short.
    /// </summary>
    [Fact]
    public void Out_of_memory_ends_the_run_with_one_line_and_exit_1_and_the_last_save_stays()
    {
        var (saved, savedOutput) = GameProcess.Run(window: false, "--headless", "--frames", "240", "--data-dir", _data, "--input", "3.2 key Escape");
        Assert.True(saved == 0, savedOutput);
        var before = File.ReadAllText(Path.Combine(_data, "preferences.json"));

        // A heap of 8 MB runs out before the first level ends.
        var (exitCode, output) = GameProcess.Run(window: false, new Dictionary<string, string> { ["DOTNET_GCHeapHardLimit"] = "0x800000" },
            "--headless", "--autoplay", "--levels", "2", "--data-dir", _data);

        Assert.Equal(1, exitCode);
        // The whole output is compared, so a stack trace or a finished level's line fails the
        // test.
        Assert.Equal("Out of memory: the game stops here; the progress saved last is kept.", output.Trim());
        Assert.Equal(before, File.ReadAllText(Path.Combine(_data, "preferences.json")));
    }

    [WindowFact]
    public void A_window_run_with_verbose_reports_its_start_up_up_to_the_main_menu_taking_a_press()
    {
        // With the guide already closed in the save, the window run can reach the main menu
        // without any input.
        var (saved, savedOutput) = GameProcess.Run(window: false, "--headless", "--frames", "240", "--data-dir", _data, "--input", "3.2 key Escape");
        Assert.True(saved == 0, savedOutput);

        var (exitCode, output) = GameProcess.Run(window: true, "--verbose", "--frames", "120", "--size", "540x960", "--data-dir", _data);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        var line = output.Split('\n').Single(l => l.StartsWith("Start-up, ms since the process started: ", StringComparison.Ordinal));
        // Takes the text after the first colon and its space, then cuts each entry at its last
        // space, since names may hold spaces themselves: "main 12, first frame 340" becomes "main"
        // and "first frame".
        var marks = line[(line.IndexOf(':', StringComparison.Ordinal) + 2)..].Split(", ").Select(m => m[..m.LastIndexOf(' ')]).ToList();
        Assert.Equal(["main", "preferences"], marks[..2]);
        Assert.Contains("window", marks);
        Assert.True(marks.IndexOf("first frame") < marks.IndexOf("level built"), line);
        Assert.Equal("menu takes a press", marks[^1]);
    }

    [Fact]
    public void Autoplay_headless_prints_a_json_line_per_level_and_exits_0()
    {
        var (exitCode, output) = GameProcess.Run(window: false, "--headless", "--autoplay", "--levels", "2", "--data-dir", _data);

        Assert.Equal(0, exitCode);
        // GameProcess joins standard output and errors, so the level reports are picked out by
        // their opening brace.
        var lines = output.Split('\n').Where(l => l.StartsWith('{')).ToList();
        Assert.Equal(2, lines.Count);
        using var first = System.Text.Json.JsonDocument.Parse(lines[0]);
        Assert.Equal(1, first.RootElement.GetProperty("level").GetInt32());
        // Only the presence of these fields is checked, as values such as wallMs differ from run
        // to run.
        foreach (var field in new[] { "index", "type", "result", "playerRating", "opponentRating", "moneyBefore", "moneyAfter", "frames", "wallMs" })
            Assert.True(first.RootElement.TryGetProperty(field, out _), field);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Info_lines_go_to_the_log_file_and_reach_the_console_only_with_verbose(bool verbose)
    {
        // A store already on the disk is read at start, which is told at info level.
        var store = Path.Combine(_data, "preferences.json");
        Directory.CreateDirectory(_data);
        // An empty but well-formed store is enough to make the game report that it loaded one.
        File.WriteAllText(store, """{"version":1,"ints":{},"floats":{},"strings":{}}""");
        var infoLine = $"Preferences loaded from \"{store}\"";
        string[] arguments = ["--headless", "--frames", "30", "--data-dir", _data];
        var (exitCode, output) = GameProcess.Run(window: false, verbose ? [.. arguments, "--verbose"] : arguments);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        // The parameter is also the expected result: without the flag the line must be missing
        // from the output.
        Assert.Equal(verbose, output.Contains(infoLine, StringComparison.Ordinal));
        // This looks for a whole line equal to infoLine, so a prefix such as a time or level in
        // the log would break it.
        Assert.Contains(infoLine, File.ReadAllLines(Path.Combine(_data, "runwayrush.log")));
    }

    /// <summary>
    /// The empty InlineData passes no arguments, which makes a plain window run.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("--screenshot", "x.png")]
    public void A_window_run_without_a_display_says_so_in_one_line_and_exits_2(params string[] arguments)
    {
        // Passing false for the window makes GameProcess blank DISPLAY and WAYLAND_DISPLAY, so the
        // game finds no display even on a machine that has one.
        var (exitCode, output) = GameProcess.Run(window: false, [.. arguments, "--data-dir", _data]);

        Assert.Equal(2, exitCode);
        Assert.Equal("No display: run under xvfb-run, or use --headless.", output.Trim());
        // The display must be checked before the data directory is created, so a refused start
        // leaves nothing behind.
        Assert.False(Directory.Exists(_data));
    }

    [Fact]
    public void A_data_directory_that_cannot_hold_the_save_stops_the_start_with_a_message()
    {
        // A file takes the directory's path. Dispose does not remove it, because Directory.Exists
        // is false for a file, so the test deletes it itself.
        File.WriteAllText(_data, "a file where the data directory should be");
        try
        {
            var (exitCode, output) = GameProcess.Run(window: false, "--headless", "--frames", "30", "--data-dir", _data);

            Assert.Equal(2, exitCode);
            Assert.Contains($"\"{_data}\" is a file, not a directory", output, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(_data);
        }
    }

    /// <summary>
    /// Returns the inner JSON with the outer file's escaping undone, so callers can compare plain
    /// text. A missing file or key throws and fails the calling test.
    /// </summary>
    private string StoredProgress()
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "preferences.json")));
        return file.RootElement.GetProperty("strings").GetProperty("Progress").GetString()!;
    }
}
