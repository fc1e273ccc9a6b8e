using System.Globalization;
using Engine.Raylib.Platform;

namespace Game.Desktop;

/// <summary>The options of one run of the game, read from its command line.</summary>
internal sealed record CommandLine
{
    public const string Usage =
        "usage: RunwayRush [--headless] [--frames N] [--seed N] [--data-dir DIR] [--photo-dir DIR] [--resources DIR] [--offline] [--verbose] [--screenshot FILE] [--cheats] [--open-cheats]\n"
        + "       [--size WIDTHxHEIGHT] [--input \"SECONDS ACTION ...; ...\"] [--antialiasing auto|on|off] [--whole-view]\n"
        + "       [--autoplay] [--levels N] [--record FILE] [--replay FILE]\n"
        + "       RunwayRush --help | --version";

    /// <summary>Frames rendered before a screenshot when <c>--frames</c> is not given.</summary>
    public const int DefaultScreenshotFrames = 30;

    /// <summary>Most levels one run may be asked to play.</summary>
    public const int MaxLevels = 100_000;

    /// <summary>Prints the flags and exits.</summary>
    public bool Help { get; init; }

    /// <summary>Prints the version and exits.</summary>
    public bool Version { get; init; }

    public bool Headless { get; init; }

    /// <summary>A bot plays: it runs, steers and presses the result screens' buttons.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Levels to play before exiting (one report line each); 0 for no limit and no reports.</summary>
    public int Levels { get; init; }

    /// <summary>Where to write the run's input timeline.</summary>
    public string? RecordPath { get; init; }

    /// <summary>An input timeline to play back.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Frames to run before exiting; -1 runs until the window closes.</summary>
    public int Frames { get; init; } = -1;

    public int Seed { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>Where the win screen's photos go instead of the user's pictures folder.</summary>
    public string? PhotoDirectory { get; init; }

    /// <summary>The game's content folder instead of the one beside the program (a level editor's play copy).</summary>
    public string? ResourcesDirectory { get; init; }

    public bool Offline { get; init; }

    /// <summary>Shows every log line on the console, not only warnings and errors (all of them go to the log file).</summary>
    public bool Verbose { get; init; }

    /// <summary>Offers the debug cheat panel in a release build (debug builds always have it).</summary>
    public bool Cheats { get; init; }

    /// <summary>Creates the cheat panel like <see cref="Cheats"/> and opens it at start.</summary>
    public bool OpenCheats { get; init; }

    /// <summary>Width and height of the window (and of the headless screen) in pixels.</summary>
    public (int Width, int Height) Size { get; init; } = (540, 960);

    /// <summary>The size came from <c>--size</c>, so it wins over the size the window had last time.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Scripted input laid over the real input (see <see cref="ScriptedInput.Syntax"/>); empty for none.</summary>
    public string Input { get; init; } = "";

    /// <summary>Multisampling of the window: null leaves the choice to the backend (on, unless the GL is software).</summary>
    public bool? Antialiasing { get; init; }

    /// <summary>Draws the whole 3D view every frame rather than keeping a picture of what stands still in it.</summary>
    public bool WholeView { get; init; }

    /// <summary>PNG file to save after the last frame (the run then stops).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run: <see cref="Frames"/>, or <see cref="DefaultScreenshotFrames"/> for a screenshot without it.</summary>
    public int FramesToRun => Frames >= 0 || ScreenshotPath is null ? Frames : DefaultScreenshotFrames;

    /// <summary>Reads the arguments; returns null and an error text for anything it does not understand.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string error)
    {
        var options = new CommandLine();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    return options with { Help = true };
                case "--version":
                    return options with { Version = true };
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--offline":
                    options = options with { Offline = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--cheats":
                    options = options with { Cheats = true };
                    break;
                case "--open-cheats":
                    options = options with { OpenCheats = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--whole-view":
                    options = options with { WholeView = true };
                    break;
                case "--frames" or "--seed" or "--levels":
                    var (low, high) = arg == "--levels" ? (1, MaxLevels) : (0, int.MaxValue);
                    if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) || number < low || number > high)
                    {
                        error = $"{arg} needs a whole number from {low} to {high}{(i + 1 < args.Count ? $", not \"{args[i + 1]}\"" : "")}.";
                        return null;
                    }

                    options = arg switch
                    {
                        "--frames" => options with { Frames = number },
                        "--seed" => options with { Seed = number },
                        _ => options with { Levels = number },
                    };
                    i++;
                    break;
                case "--record" or "--replay":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = $"{arg} needs a file name.";
                        return null;
                    }

                    options = arg == "--record" ? options with { RecordPath = args[++i] } : options with { ReplayPath = args[++i] };
                    break;
                case "--data-dir":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                    {
                        error = "--data-dir needs a directory.";
                        return null;
                    }

                    options = options with { DataDirectory = args[++i] };
                    break;
                case "--photo-dir":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--photo-dir needs a directory.";
                        return null;
                    }

                    options = options with { PhotoDirectory = args[++i] };
                    break;
                case "--resources":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0 || !Directory.Exists(args[i + 1]))
                    {
                        error = "--resources needs a folder of the game's content.";
                        return null;
                    }

                    options = options with { ResourcesDirectory = args[++i] };
                    break;
                case "--size":
                    if (i + 1 >= args.Count || !WindowSize.TryParse(args[i + 1], out var size))
                    {
                        error = $"--size needs {WindowSize.Expected}.";
                        return null;
                    }

                    options = options with { Size = size, SizeGiven = true };
                    i++;
                    break;
                case "--input":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                    {
                        error = ScriptedInput.Syntax;
                        return null;
                    }

                    options = options with { Input = args[++i] };
                    break;
                case "--antialiasing":
                    if (i + 1 >= args.Count || args[i + 1] is not ("auto" or "on" or "off"))
                    {
                        error = "--antialiasing needs auto, on or off.";
                        return null;
                    }

                    options = options with { Antialiasing = args[++i] switch { "on" => true, "off" => false, _ => null } };
                    break;
                case "--screenshot":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--screenshot needs a file name for the PNG.";
                        return null;
                    }

                    options = options with { ScreenshotPath = args[++i] };
                    break;
                default:
                    error = $"Unknown argument \"{arg}\".";
                    return null;
            }
        }

        if (options.Headless && options.ScreenshotPath is not null)
        {
            error = "--screenshot needs a window; it cannot be combined with --headless.";
            return null;
        }

        if (options.ReplayPath is not null && (options.Autoplay || options.Input.Length > 0))
        {
            error = "--replay plays recorded input; it cannot be combined with --autoplay or --input.";
            return null;
        }

        if (options.ScreenshotPath is not null && options.Frames == 0)
        {
            error = "--screenshot needs at least one frame.";
            return null;
        }

        return options;
    }
}
