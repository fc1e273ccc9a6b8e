using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>How the desktop window is opened and run.</summary>
public sealed record RaylibBackendOptions
{
    public string Title { get; init; } = "Runway Rush";

    /// <summary>The window's icon, RGBA; null leaves the window system's default.</summary>
    public Texture? Icon { get; init; }

    /// <summary>Initial client size in screen pixels (portrait by default).</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>Where the window was last time, and whether it was fullscreen; its size comes from <see cref="Width"/> and <see cref="Height"/>.</summary>
    public Platform.WindowPlacement? Placement { get; init; }

    /// <summary>
    /// Fits the window to the monitors (see <see cref="Platform.WindowFit"/>): off when the command line gives the size,
    /// or for pictures, which are taken at the size asked for.
    /// </summary>
    public bool FitToMonitor { get; init; }

    /// <summary>The window cannot be made smaller than this.</summary>
    public int MinimumWidth { get; init; } = 270;

    public int MinimumHeight { get; init; } = 480;

    /// <summary>
    /// Four-sample multisampling of the window; null (the default) turns it on unless the GL renders in software, where
    /// it costs more than the rest of the frame together.
    /// </summary>
    public bool? Antialiasing { get; init; }

    /// <summary>
    /// Keeps a picture of what stays the same under a camera that stands still and draws only what changes over it
    /// (see <see cref="Rendering.StillBackdrop"/>); off draws the whole view every frame, for comparison.
    /// </summary>
    public bool StillBackdrop { get; init; } = true;

    /// <summary>When set, every frame advances the world by exactly this many seconds (screenshots, benchmarks).</summary>
    public float? FixedStep { get; init; }

    /// <summary>When set, the frame numbered <see cref="ScreenshotFrame"/> is saved to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrame { get; init; } = 1;

    /// <summary>Opens the sound device (when there is one).</summary>
    public bool Audio { get; init; } = true;
}
