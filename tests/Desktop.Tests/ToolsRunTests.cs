/*
 * Runs the tools program and the game through GameProcess and judges them by exit code and printed
 * text, with a picture as further evidence for the level editor. Exit code 2 stands for refused
 * arguments or a missing display, 1 for problems found in the level data and 0 for success. Tests
 * that need level data first copy the shipped resources into a temporary folder, so they can
 * damage or open them without touching the built ones. xUnit makes a new instance for each test
 * case and disposes it afterwards, which gives a case its own folder and removes it.
 */
namespace Desktop.Tests;

/// <summary>The designer tools run from their own program, and the player's program has none of them.</summary>
public sealed class ToolsRunTests : IDisposable
{
    /// <summary>
    /// The help test checks each name twice: the tools' help has to list it, and the game has to
    /// reject it as an unknown argument.
    /// </summary>
    private static readonly string[] Tools = ["--assemble-levels", "--validate-levels", "--edit-level", "--icons", "--showcase", "--wardrobe", "--effects", "--ui-sample"];

    /// <summary>
    /// Only a path at first: the folder comes into being when CopyShippedResources writes into it.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), $"runwayrush-tools-{Guid.NewGuid():N}");

    /// <summary>
    /// Cases that never copied the resources have no folder, and Directory.Delete would throw on a
    /// missing one.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void The_tools_help_names_every_tool_and_the_game_refuses_each_of_them()
    {
        var (helpCode, help) = GameProcess.RunTools(window: false, "--help");

        Assert.True(helpCode == 0, $"exit code {helpCode}: {help}");
        foreach (var tool in Tools)
        {
            // The two spaces before and the one after tie the match to a whole name in the list,
            // so a longer name starting with the same letters would not pass for it.
            Assert.Contains($"  {tool} ", help, StringComparison.Ordinal);
            var (exitCode, output) = GameProcess.Run(window: false, tool);
            Assert.True(exitCode == 2, $"{tool}: exit code {exitCode}: {output}");
            Assert.Contains($"Unknown argument \"{tool}\"", output, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("", "Name a tool.")]
    [InlineData("--level-painter", "Unknown tool \"--level-painter\".")]
    [InlineData("--validate-levels a b", "usage: RunwayRushTools --validate-levels [RESOURCES-DIR]")]
    [InlineData("--showcase --size 10x10", "--size needs a window size")]
    [InlineData("--wardrobe --screenshot x.png --frames 0", "--screenshot needs at least one frame")]
    public void A_missing_or_unknown_tool_and_bad_tool_arguments_are_refused_with_exit_2(string arguments, string message)
    {
        // Dropping empty entries turns the "" case into no arguments at all, not one empty
        // argument. Splitting at spaces also means that no inline case can hold an argument with a
        // space inside.
        var (exitCode, output) = GameProcess.RunTools(window: false, arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.True(exitCode == 2, $"exit code {exitCode}: {output}");
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_scene_tool_without_a_display_says_so_in_one_line_and_exits_2()
    {
        var (exitCode, output) = GameProcess.RunTools(window: false, "--showcase");

        Assert.Equal(2, exitCode);
        Assert.Equal("No display: run under xvfb-run.", output.Trim());
    }

    [Fact]
    public void The_level_check_prints_a_line_per_problem_and_exits_1()
    {
        // The copy has to come first, as the next steps delete and rewrite files in it. Two
        // separate faults are planted, a missing level and a bad colour, and both must be reported
        // in one run, so the check may not stop at the first.
        CopyShippedResources();
        File.Delete(Path.Combine(_data, "Levels", "Level 02.json"));
        var materials = Path.Combine(_data, "Content", "Materials.json");
        // Replace leaves the text unchanged if the colour is no longer in the shipped file; the
        // "ice blue" assertion below then fails, and this literal needs updating.
        File.WriteAllText(materials, File.ReadAllText(materials).Replace("\"#CFE8FF\"", "\"ice blue\"", StringComparison.Ordinal));

        var (exitCode, output) = GameProcess.RunTools(window: false, "--validate-levels", _data);

        Assert.True(exitCode == 1, $"exit code {exitCode}: {output}");
        Assert.Contains("[error] Levels/Level 02: level file: ", output, StringComparison.Ordinal);
        Assert.Contains("[error] Content/Materials: \"Road/Ice\": colour: \"ice blue\" is not a colour", output, StringComparison.Ordinal);
        Assert.Contains("problem(s) found.", output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void The_level_editor_opens_a_level_in_a_720p_window_with_its_panels_over_the_road()
    {
        CopyShippedResources();
        var picture = Path.Combine(_data, "editor.png");

        var (exitCode, output) = GameProcess.RunTools(window: true, "--edit-level", "3", "--resources", _data, "--at", "60", "--select", "3",
            "--size", "1280x720", "--screenshot", picture, "--frames", "12");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        var image = PngImage.Load(picture);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The cream palette on the left, the pink Save button in the bar, and the road's own colours in the middle.
        Assert.True(Near(image[200, 66], (255, 244, 232), 14), $"palette {image[200, 66]}");
        // Scans 240 pixels along row 22, from x = 560 to 799, and needs one pink hit, so the
        // button may shift within that span.
        Assert.Contains(Enumerable.Range(560, 240), x => Near(image[x, 22], (255, 95, 162), 24));
        // Samples every second pixel from x = 560 to 638 at mid-height; a single cream one would
        // mean a panel covers the road there.
        Assert.DoesNotContain(Enumerable.Range(0, 40), k => Near(image[560 + k * 2, 360], (255, 244, 232), 6));
    }

    /// <summary>
    /// Compares channel by channel and ignores alpha; the limit is inclusive, so with tolerance 14
    /// a red of 241 still matches 255.
    /// </summary>
    private static bool Near((byte R, byte G, byte B, byte A) pixel, (int R, int G, int B) colour, int tolerance) =>
        Math.Abs(pixel.R - colour.R) <= tolerance && Math.Abs(pixel.G - colour.G) <= tolerance && Math.Abs(pixel.B - colour.B) <= tolerance;

    /// <summary>
    /// Rebuilds the folder tree under _data from the Resources folder beside the tools program.
    /// File.Copy without overwrite throws on an existing file, so call this once per test.
    /// </summary>
    private void CopyShippedResources()
    {
        var shipped = Path.Combine(Path.GetDirectoryName(GameProcess.ToolsPath)!, "Resources");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(_data, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
