namespace Engine.Raylib.Platform;

/// <summary>Whether a window can open here: on Linux the window library needs an X or Wayland display, and crashes the process without one.</summary>
public static class DisplayCheck
{
    public static bool HasDisplay(Func<string, string?> environment, bool isLinux) =>
        !isLinux || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    /// <summary>Whether a window can open in this process.</summary>
    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
}
