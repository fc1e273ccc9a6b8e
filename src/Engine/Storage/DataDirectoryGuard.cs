namespace Engine.Storage;

/// <summary>
/// Keeps the files the player names on the command line (a recording, a replay, a screenshot, a folder for photos)
/// off the data directory's own files: the preferences with their temporary file and damaged copies, the log and its
/// rotation, the start-up probe. Paths are compared once every link in them is resolved, so a link or another
/// spelling of a save is refused as the save itself.
/// </summary>
public static class DataDirectoryGuard
{
    private const int MaxLinkHops = 40;

    /// <summary>Names in the data directory the game owns: these exactly, or starting with these and a dot.</summary>
    private static readonly string[] OwnNames = [DataDirectory.PreferencesFileName, DataDirectory.LogFileName];

    private static StringComparison PathComparison => OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    /// <summary>
    /// Null when <paramref name="path"/> may be written or read as the <paramref name="what"/> the player asked for,
    /// else the one-line reason it is refused.
    /// </summary>
    public static string? WhyRefusedFile(string dataDirectory, string path, string what)
    {
        var file = Canonical(path);
        var directory = Canonical(dataDirectory);
        if (!string.Equals(Path.GetDirectoryName(file), directory, PathComparison) || !IsOwnName(Path.GetFileName(file)))
            return null;
        return $"The {what} \"{path}\" is refused: it is the game's own file \"{file}\" in the data directory.";
    }

    /// <summary>
    /// Null when files may be written into <paramref name="folder"/> for the <paramref name="what"/> the player asked
    /// for, else the reason it is refused: the data directory itself is kept for the game's own files.
    /// </summary>
    public static string? WhyRefusedFolder(string dataDirectory, string folder, string what)
    {
        if (!string.Equals(Canonical(folder), Canonical(dataDirectory), PathComparison))
            return null;
        return $"The {what} \"{folder}\" is refused: it is the game's data directory, which holds only the game's own files.";
    }

    private static bool IsOwnName(string name)
    {
        if (name.StartsWith(DataDirectory.ProbePrefix, PathComparison))
            return true;
        foreach (var own in OwnNames)
        {
            if (name.Equals(own, PathComparison) || name.StartsWith(own + ".", PathComparison))
                return true;
        }

        return false;
    }

    /// <summary>The full path with every link along it resolved (as far as the parts exist).</summary>
    internal static string Canonical(string path)
    {
        var hops = 0;
        return Resolve(Path.GetFullPath(path), ref hops);
    }

    private static string Resolve(string full, ref int hops)
    {
        var root = Path.GetPathRoot(full) ?? "";
        var current = root;
        foreach (var part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, part);
            var target = new FileInfo(next).LinkTarget;
            if (target is not null && hops++ < MaxLinkHops)
                next = Resolve(Path.GetFullPath(Path.Combine(current, target)), ref hops);
            current = next;
        }

        return current;
    }
}
