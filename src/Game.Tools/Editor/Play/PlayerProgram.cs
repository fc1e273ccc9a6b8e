using System.Diagnostics;

namespace Game.Tools.Editor.Play;

/// <summary>
/// The player's program as built beside this one (the tools project builds it first), started through the .NET host
/// with the arguments a play run needs.
/// </summary>
public static class PlayerProgram
{
    private const string Assembly = "RunwayRush.dll";

    /// <summary>The built player's program; null when it cannot be found (then <paramref name="why"/> says what to do).</summary>
    public static string? Locate(out string why)
    {
        var here = AppContext.BaseDirectory;
        var beside = Path.Combine(here, Assembly);
        why = "";
        if (File.Exists(beside))
            return beside;
        var root = new DirectoryInfo(here);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "RunwayRush.sln")))
            root = root.Parent;
        var configuration = here.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}", StringComparison.Ordinal) ? "Release" : "Debug";
        var built = root is null ? null : Path.Combine(root.FullName, "src", "Game.Desktop", "bin", configuration, "net10.0", Assembly);
        if (built is not null && File.Exists(built))
            return built;
        why = $"The game is not built; run \"dotnet build src/Game.Desktop{(configuration == "Release" ? " -c Release" : "")}\" first.";
        return null;
    }

    /// <summary>How to start the player's program at <paramref name="program"/> with <paramref name="arguments"/>; its output read by the caller when <paramref name="redirect"/>.</summary>
    public static ProcessStartInfo Start(string program, IEnumerable<string> arguments, bool redirect = true)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path && File.Exists(path) ? path : "dotnet";
        var start = new ProcessStartInfo { FileName = host, UseShellExecute = false, RedirectStandardOutput = redirect, RedirectStandardError = redirect };
        start.ArgumentList.Add(program);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return start;
    }
}
