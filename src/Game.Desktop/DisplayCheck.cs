namespace Game.Desktop;

/// <summary>Whether a window can open here: on Linux the window library needs an X or Wayland display.</summary>
internal static class DisplayCheck
{
    public const string NoDisplay = "No display: run under xvfb-run, or use --headless.";

    /// <summary>Null when a display is there, else the one line to tell the user.</summary>
    public static string? WhyNone(Func<string, string?> environment, bool isLinux) =>
        !isLinux || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? null : NoDisplay;
}
