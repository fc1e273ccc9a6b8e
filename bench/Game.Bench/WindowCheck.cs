namespace Game.Bench;

/// <summary>Whether scenarios that open a window can run here.</summary>
internal static class WindowCheck
{
    public static string? WhyNoDisplay() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "needs a display; run under xvfb-run -a -s \"-screen 0 1280x1024x24\""
            : null;
}
