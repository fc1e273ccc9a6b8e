namespace Desktop.Tests;

/// <summary>The designer tools run from their own program, and the player's program has none of them.</summary>
public sealed class ToolsRunTests : IDisposable
{
    private static readonly string[] Tools = ["--assemble-levels", "--validate-levels", "--showcase", "--wardrobe", "--ui-sample"];

    private readonly string _data = Path.Combine(Path.GetTempPath(), $"runwayrush-tools-{Guid.NewGuid():N}");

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
        var shipped = Path.Combine(Path.GetDirectoryName(GameProcess.ToolsPath)!, "Resources");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(_data, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        File.Delete(Path.Combine(_data, "Levels", "Level 02.json"));

        var (exitCode, output) = GameProcess.RunTools(window: false, "--validate-levels", _data);

        Assert.True(exitCode == 1, $"exit code {exitCode}: {output}");
        Assert.Contains("[error] Levels/Level 02: level file: ", output, StringComparison.Ordinal);
        Assert.Contains("problem(s) found.", output, StringComparison.Ordinal);
    }
}
