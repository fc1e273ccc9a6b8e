using System.Globalization;
using Engine.Raylib.Platform;

namespace Game.Tools.Hosting;

/// <summary>How a tool that shows a scene opens its window, read from the arguments after the tool's flag.</summary>
internal sealed record ToolWindowOptions
{
    public const string Syntax = "[--size WIDTHxHEIGHT] [--screenshot FILE] [--frames N] [--antialiasing auto|on|off]";

    /// <summary>Frames rendered before a screenshot when <c>--frames</c> is not given.</summary>
    public const int DefaultScreenshotFrames = 30;

    public (int Width, int Height) Size { get; init; } = (540, 960);

    /// <summary>PNG file to save after the last frame (the run then stops).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting; -1 runs until the window closes.</summary>
    public int Frames { get; init; } = -1;

    /// <summary>Multisampling of the window: null leaves the choice to the backend.</summary>
    public bool? Antialiasing { get; init; }

    public int FramesToRun => Frames >= 0 || ScreenshotPath is null ? Frames : DefaultScreenshotFrames;

    /// <summary>Reads the arguments (the window <paramref name="defaultSize"/> when they give none); null and an error text for anything it does not understand.</summary>
    public static ToolWindowOptions? Parse(IReadOnlyList<string> args, out string error, (int Width, int Height)? defaultSize = null)
    {
        var options = new ToolWindowOptions { Size = defaultSize ?? (540, 960) };
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--size" when value is not null && WindowSize.TryParse(value, out var size):
                    options = options with { Size = size };
                    break;
                case "--size":
                    error = $"--size needs {WindowSize.Expected}.";
                    return null;
                case "--screenshot" when value is { Length: > 0 } && !value.StartsWith("--", StringComparison.Ordinal):
                    options = options with { ScreenshotPath = value };
                    break;
                case "--screenshot":
                    error = "--screenshot needs a file name for the PNG.";
                    return null;
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames):
                    options = options with { Frames = frames };
                    break;
                case "--frames":
                    error = "--frames needs a whole number of frames.";
                    return null;
                case "--antialiasing" when value is "auto" or "on" or "off":
                    options = options with { Antialiasing = value switch { "on" => true, "off" => false, _ => null } };
                    break;
                case "--antialiasing":
                    error = "--antialiasing needs auto, on or off.";
                    return null;
                default:
                    error = $"Unknown argument \"{args[i]}\".";
                    return null;
            }

            i++;
        }

        if (options.ScreenshotPath is not null && options.Frames == 0)
        {
            error = "--screenshot needs at least one frame.";
            return null;
        }

        return options;
    }
}
