using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the built game executable, or the tools program (the build output beside this test's configuration), and collects its output.</summary>
internal static class GameProcess
{
    public static string ProgramPath => BuiltProgram("Game.Desktop", "RunwayRush.dll");

    public static string ToolsPath => BuiltProgram("Game.Tools", "RunwayRushTools.dll");

    private static string BuiltProgram(string project, string assembly)
    {
        var here = AppContext.BaseDirectory;
        var root = new DirectoryInfo(here);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "RunwayRush.sln")))
            root = root.Parent;
        if (root is null)
            throw new InvalidOperationException($"No RunwayRush.sln above {here}.");
        var configuration = here.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}", StringComparison.Ordinal) ? "Release" : "Debug";
        return Path.Combine(root.FullName, "src", project, "bin", configuration, "net10.0", assembly);
    }

    /// <summary>Whether a window can be opened: an X display, or xvfb-run to make one.</summary>
    public static string? WhyNoDisplay()
    {
        // Null means a window can be opened; otherwise the text returned is the reason it cannot.
        if (XvfbRun is not null)
            return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return null;
        return "no display: DISPLAY is not set and xvfb-run is not installed (.ci/run installs Xvfb)";
    }

    public static string? XvfbRun =>
        OperatingSystem.IsLinux() ? new[] { "/usr/bin/xvfb-run", "/usr/local/bin/xvfb-run" }.FirstOrDefault(File.Exists) : null;

    /// <summary>Runs the game with <paramref name="arguments"/>; under xvfb-run when <paramref name="window"/> and it exists.</summary>
    public static (int ExitCode, string Output) Run(bool window, params string[] arguments) => Run(ProgramPath, window, new Dictionary<string, string>(), arguments);

    /// <summary>Like <see cref="Run(bool, string[])"/>, with these environment variables set for the game.</summary>
    public static (int ExitCode, string Output) Run(bool window, IReadOnlyDictionary<string, string> environment, params string[] arguments) =>
        Run(ProgramPath, window, environment, arguments);

    /// <summary>Runs the tools program with <paramref name="arguments"/>, as <see cref="Run(bool, string[])"/> runs the game.</summary>
    public static (int ExitCode, string Output) RunTools(bool window, params string[] arguments) => Run(ToolsPath, window, new Dictionary<string, string>(), arguments);

    private static (int ExitCode, string Output) Run(string program, bool window, IReadOnlyDictionary<string, string> environment, string[] arguments)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (window && XvfbRun is { } xvfb)
        {
            start.FileName = xvfb;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", program })
                start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(program);
            if (!window)
            {
                start.Environment["DISPLAY"] = "";
                start.Environment["WAYLAND_DISPLAY"] = "";
            }
        }

        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        // Keep the player's real preference file out of test runs.
        start.Environment["RUNWAYRUSH_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "runwayrush-desktop-tests");
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish: {string.Join(' ', arguments)}");
        }

        return (process.ExitCode, output.Result + error.Result);
    }
}
