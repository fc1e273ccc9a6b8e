using System.Reflection;

namespace Helpers;

/// <summary>The game's version as the build stamped it (the <c>Version</c> of Directory.Build.props), for the programs' version line and the settings.</summary>
public static class GameVersion
{
    /// <summary>The version number, such as "1.0.0".</summary>
    public static string Number =>
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>What a program prints when asked for its version.</summary>
    public static string Line(string program) => $"{program} {Number}";
}
