using System.Globalization;

namespace Game.Desktop;

/// <summary>The options of one run of the game, read from its command line.</summary>
internal sealed record CommandLine
{
    public const string Usage =
        "usage: RunwayRush [--headless] [--frames N] [--seed N] [--data-dir DIR] [--offline] [--verbose] [--screenshot FILE] [--showcase] [--wardrobe [--pose STATE]] [--ui-sample] [--cheats] [--open-cheats]\n"
        + "       [--size WIDTHxHEIGHT] [--input \"SECONDS ACTION ...; ...\"] [--antialiasing auto|on|off] [--whole-view]\n"
        + "       [--autoplay] [--levels N] [--record FILE] [--replay FILE]\n"
        + "       RunwayRush --assemble-levels [RESOURCES-DIR]\n"
        + "       RunwayRush --validate-levels [RESOURCES-DIR]";

    /// <summary>Where the level assembly tool reads and writes when no folder is given (the repository root is the working directory).</summary>
    public const string DefaultResourcesDirectory = "src/Game/Resources";

    /// <summary>Frames rendered before a screenshot when <c>--frames</c> is not given.</summary>
    public const int DefaultScreenshotFrames = 30;

    /// <summary>Most levels one run may be asked to play.</summary>
    public const int MaxLevels = 100_000;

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

    public bool Offline { get; init; }

    /// <summary>Shows every log line on the console, not only warnings and errors (all of them go to the log file).</summary>
    public bool Verbose { get; init; }

    /// <summary>Shows every outfit worn by the runner in a grid instead of the game.</summary>
    public bool Wardrobe { get; init; }

    /// <summary>With <see cref="Wardrobe"/>: the runner animator's state every runner of the grid plays (a dance, the cry).</summary>
    public string? WardrobePose { get; init; }

    /// <summary>Shows the renderer's showcase scene instead of the game.</summary>
    public bool Showcase { get; init; }

    /// <summary>When set, the run assembles the catalogue's levels into this resources folder instead of playing.</summary>
    public string? AssembleLevelsDirectory { get; init; }

    /// <summary>When set, the run checks the catalogue's levels in this resources folder instead of playing.</summary>
    public string? ValidateLevelsDirectory { get; init; }

    /// <summary>Opens the sample screen of the shared UI style over the showcase.</summary>
    public bool UiSample { get; init; }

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
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--offline":
                    options = options with { Offline = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--wardrobe":
                    options = options with { Wardrobe = true };
                    break;
                case "--showcase":
                    options = options with { Showcase = true };
                    break;
                case "--assemble-levels":
                    var hasDirectory = i + 1 < args.Count && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
                    options = options with { AssembleLevelsDirectory = hasDirectory ? args[++i] : DefaultResourcesDirectory };
                    break;
                case "--validate-levels":
                    var hasFolder = i + 1 < args.Count && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
                    options = options with { ValidateLevelsDirectory = hasFolder ? args[++i] : DefaultResourcesDirectory };
                    break;
                case "--ui-sample":
                    options = options with { UiSample = true };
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
                case "--pose":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--pose needs the name of an animation state, such as \"Dance Cheer\".";
                        return null;
                    }

                    options = options with { WardrobePose = args[++i] };
                    break;
                case "--data-dir":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                    {
                        error = "--data-dir needs a directory.";
                        return null;
                    }

                    options = options with { DataDirectory = args[++i] };
                    break;
                case "--size":
                    if (i + 1 >= args.Count || !TryParseSize(args[i + 1], out var size))
                    {
                        error = "--size needs a window size such as 540x960 (each side from 200 to 4000 pixels).";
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

    private static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var height)
            || width is < 200 or > 4000 || height is < 200 or > 4000)
            return false;
        size = (width, height);
        return true;
    }
}
