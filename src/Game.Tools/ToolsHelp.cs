/*
 * Builds the help as one string from the tool list, in list order, and leaves the printing to the
 * caller.
 */
using System.Text;
using Game.Tools.Hosting;

namespace Game.Tools;

/// <summary>What <c>--help</c> prints: every tool of <see cref="ToolCommands"/> with what it takes and does.</summary>
internal static class ToolsHelp
{
    public const string ProgramName = ToolProgram.Name;

    public static string Text()
    {
        var text = new StringBuilder();
        text.Append("usage: ").Append(ProgramName).Append(" TOOL [ARGUMENTS]\n\n");
        text.Append("Designer tools for Runway Rush (the game itself is RunwayRush). Run from the repository root.\n\ntools:\n");
        foreach (var command in ToolCommands.All)
        {
            text.Append("  ").Append(command.Flag).Append(' ').Append(command.Arguments).Append('\n');
            text.Append("      ").Append(command.Summary).Append('\n');
        }

        // These two flags have no entry in ToolCommands.All, so the loop cannot list them and they
        // are written by hand.
        text.Append("  --version\n      print the version and exit\n  --help\n      print this and exit\n");
        // The default frame count comes from ToolWindowOptions and follows changes there; the 1/60
        // s step is plain text to keep in step by hand.
        text.Append('\n').Append("A tool that shows a scene opens a window (under xvfb-run without a display); with --screenshot it renders\n")
            .Append("--frames N frames (default ").Append(ToolWindowOptions.DefaultScreenshotFrames).Append(") at a fixed 1/60 s step, saves the PNG and exits.\n");
        return text.ToString();
    }
}
