/*
 * Runs the two built programs as separate processes and checks the text they print and their exit
 * codes. The help test takes the flags named in the usage paragraph and looks each one up in the
 * whole output. The version test compares the printed line with the number that StampedVersion
 * reads from the build properties, so neither list nor number is repeated here.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Desktop.Tests;

/// <summary>What both programs print when asked for help or their version.</summary>
public sealed partial class HelpAndVersionTests
{
    [Fact]
    public void The_games_help_describes_every_flag_of_its_usage_and_exits_0()
    {
        var (exitCode, output) = GameProcess.Run(window: false, "--help");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        var parts = output.Split("\n\n");
        var flags = FlagPattern().Matches(parts[0]).Select(m => m.Value).Distinct().ToList();
        // Without this an empty match list would let the loop below pass without checking
        // anything.
        Assert.Contains("--headless", flags);
        // A description starts a line with two spaces; the space or newline required after the
        // flag stops `--frames` from standing in for a missing `--frame`.
        foreach (var flag in flags)
            Assert.True(output.Contains($"\n  {flag} ", StringComparison.Ordinal) || output.Contains($"\n  {flag}\n", StringComparison.Ordinal), $"{flag} is in the usage but not described");
    }

    [Theory]
    [InlineData(false, "Runway Rush")]
    [InlineData(true, "RunwayRushTools")]
    public void The_version_printed_is_the_one_the_build_stamps(bool tools, string program)
    {
        var (exitCode, output) = tools ? GameProcess.RunTools(window: false, "--version") : GameProcess.Run(window: false, "--version");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Assert.Equal($"{program} {StampedVersion()}", output.Trim());
    }

    private static string StampedVersion()
    {
        var root = Path.GetDirectoryName(Path.GetDirectoryName(Path.GetDirectoryName(GameProcess.ProgramPath)))!;
        while (!File.Exists(Path.Combine(root, "Directory.Build.props")))
            root = Path.GetDirectoryName(root)!;
        // Single throws unless the file holds exactly one Version element.
        return XDocument.Load(Path.Combine(root, "Directory.Build.props")).Descendants("Version").Single().Value;
    }

    [GeneratedRegex("--[a-z-]+")]
    private static partial Regex FlagPattern();
}
