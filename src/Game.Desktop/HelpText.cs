/*
 * Builds the text that Program.Run writes to standard output for --help before it returns 0. The
 * flag table is only prose: CommandLine.Parse decides what is accepted and never reads it. A new
 * or changed flag therefore has to be edited by hand in Parse, in CommandLine.Usage and in the
 * table.
 */
using System.Text;
using Helpers;

namespace Game.Desktop;

/// <summary>What <c>--help</c> prints: the usage lines, then one line on each flag.</summary>
internal static class HelpText
{
    /// <summary>
    /// Entries print in this order. Limits and defaults are typed in as text, so they must follow
    /// CommandLine: 30 is DefaultScreenshotFrames, 540x960 the initial Size and 100000 MaxLevels.
    /// </summary>
    private static readonly (string Flag, string Meaning)[] Flags =
    [
        ("--headless", "no window; a fixed time step of 1/60 s; exits 1 when an error was logged"),
        ("--frames N", "stop after N frames"),
        ("--seed N", "seed of the one random source, 0 to 2147483647 (default 0)"),
        ("--data-dir DIR", "where the player's data lives (overrides RUNWAYRUSH_DATA_DIR)"),
        ("--photo-dir DIR", "where the win screen's photos go instead of the pictures folder's RunwayRush/"),
        ("--resources DIR", "read the game's content from DIR instead of the Resources folder beside the program"),
        ("--offline", "no network reachability (rewarded videos show as unavailable)"),
        ("--verbose", "every log line on the console, not only warnings and errors"),
        ("--screenshot FILE", "render --frames N frames (default 30) at a fixed 1/60 s step, save a PNG, exit; needs a display"),
        ("--cheats", "offer the cheat panel (F1) in a release build"),
        ("--open-cheats", "create the cheat panel and open it at start"),
        ("--size WIDTHxHEIGHT", "window size, also used headless; default 540x960, each side 200 to 4000"),
        ("--input \"SECONDS ACTION; ...\"", "scripted input: key NAME, keydown NAME, keyup NAME, pad BUTTON, paddown BUTTON, padup BUTTON, stick X Y, click X Y, press X Y, move X Y, release"),
        ("--antialiasing auto|on|off", "four-sample multisampling; auto leaves it off on a software GL"),
        ("--whole-view", "draw the whole 3D view every frame (no still picture of what stands still)"),
        ("--autoplay", "a bot plays from what is on screen"),
        ("--levels N", "play N levels (1 to 100000), one JSON line per level, then exit"),
        ("--record FILE", "write the run's input as a timeline of changes by frame (not one of the data directory's files)"),
        ("--replay FILE", "play a recorded timeline back (not with --autoplay or --input)"),
        ("--version", "print the version and exit"),
        ("--help", "print this and exit"),
    ];

    public static string Text()
    {
        var text = new StringBuilder();
        // Usage ends without a newline, so the first \n closes its last line and the second leaves
        // a blank one.
        text.Append(CommandLine.Usage).Append("\n\n").Append(GameVersion.Line("Runway Rush")).Append(". Flags:\n");
        // The longest flag sets the column: --input with its quoted sample is 29 characters, so
        // width is 31 and --headless (10) gets 21 spaces after it.
        var width = Flags.Max(f => f.Flag.Length) + 2;
        foreach (var (flag, meaning) in Flags)
            text.Append("  ").Append(flag.PadRight(width)).Append(meaning).Append('\n');
        // Ends with its own newline, which is why the caller uses Write rather than WriteLine.
        text.Append("\nThe designer tools (level assembly and check, showcase, wardrobe) are a program of their own: RunwayRushTools --help.\n");
        return text.ToString();
    }
}
