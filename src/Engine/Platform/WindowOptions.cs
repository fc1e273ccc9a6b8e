namespace Engine.Platform;

/// <summary>
/// What the player asked of the window: fullscreen or not and vertical sync. The game sets them (the settings card)
/// and the desktop backend follows them each frame; the backend also writes <see cref="Fullscreen"/> back when the
/// player toggles it with its own key, so both stay in step. Headless runs keep them and draw nothing.
/// </summary>
public sealed class WindowOptions
{
    public bool Fullscreen { get; set; }

    /// <summary>Frames wait for the monitor's refresh, on top of any frame cap.</summary>
    public bool VSync { get; set; }

    /// <summary>Whether the platform has a window these apply to (false headless).</summary>
    public bool HasWindow { get; set; }
}
