namespace Engine.Storage;

/// <summary>
/// Where the player's data lives: the <c>--data-dir</c> value, else the <c>RUNWAYRUSH_DATA_DIR</c> environment
/// variable, else the user's data directory plus "RunwayRush" (<c>$XDG_DATA_HOME</c> or <c>~/.local/share</c> on Linux,
/// the application-data folder elsewhere).
/// </summary>
public static class DataDirectory
{
    public const string CommandLineFlag = "--data-dir";
    public const string EnvironmentVariable = "RUNWAYRUSH_DATA_DIR";
    public const string FolderName = "RunwayRush";
    public const string PreferencesFileName = "preferences.json";
    public const string LogFileName = "runwayrush.log";

    /// <summary>The start-up probe's name begins so; the process id follows.</summary>
    public const string ProbePrefix = ".write-check-";

    /// <summary>
    /// The data directory as a full path. Empty values count as not given.
    /// <paramref name="environment"/> looks up an environment variable (null when unset), e.g.
    /// <c>Environment.GetEnvironmentVariable</c>.
    /// </summary>
    public static string Resolve(string? commandLineValue, Func<string, string?> environment) =>
        Resolve(commandLineValue, environment, OperatingSystem.IsLinux(), Environment.GetFolderPath);

    /// <summary>The log file inside <paramref name="dataDirectory"/>.</summary>
    public static string LogPath(string dataDirectory) => Path.Combine(dataDirectory, LogFileName);

    /// <summary>The preference store's file inside <paramref name="dataDirectory"/>.</summary>
    public static string PreferencesPath(string dataDirectory) => Path.Combine(dataDirectory, PreferencesFileName);

    /// <summary>
    /// Makes sure the player's data can be kept in <paramref name="dataDirectory"/>: creates it when missing and writes
    /// and removes a probe file (made afresh, so a link left under its name is removed, never written through). Returns null when it is usable, else why not (a file, read-only, not creatable), so the
    /// start can say so instead of losing a whole session at the first save.
    /// </summary>
    public static string? CheckUsable(string dataDirectory)
    {
        if (File.Exists(dataDirectory))
            return $"\"{dataDirectory}\" is a file, not a directory";
        var probe = Path.Combine(dataDirectory, ProbePrefix + Environment.ProcessId);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            SafeFile.CreateFresh(probe).Dispose();
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"\"{dataDirectory}\" cannot be written ({e.Message.TrimEnd('.')})";
        }
    }

    internal static string Resolve(string? commandLineValue, Func<string, string?> environment, bool isLinux, Func<Environment.SpecialFolder, string> folders)
    {
        if (!string.IsNullOrWhiteSpace(commandLineValue))
            return Path.GetFullPath(commandLineValue);
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return Path.GetFullPath(fromEnvironment);
        var root = isLinux ? LinuxDataHome(environment, folders) : folders(Environment.SpecialFolder.ApplicationData);
        // Without any user folder (a bare service account), keep the data beside the program rather than nowhere.
        if (string.IsNullOrEmpty(root))
            root = AppContext.BaseDirectory;
        return Path.GetFullPath(Path.Combine(root, FolderName));
    }

    /// <summary>The XDG base directory rule: <c>$XDG_DATA_HOME</c> when it is an absolute path, else <c>~/.local/share</c>.</summary>
    private static string LinuxDataHome(Func<string, string?> environment, Func<Environment.SpecialFolder, string> folders)
    {
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
            return dataHome;
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = folders(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? "" : Path.Combine(home, ".local", "share");
    }
}
