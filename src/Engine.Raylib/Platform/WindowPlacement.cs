namespace Engine.Raylib.Platform;

/// <summary>
/// Where the window was and how big, and whether it was fullscreen: kept in the preferences between runs. Position and
/// size are those of the window when last windowed, so leaving fullscreen goes back to them.
/// </summary>
public sealed class WindowPlacement
{
    public int X { get; set; }

    public int Y { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    public bool Fullscreen { get; set; }
}
