/*
 * Works out the full path of the folder for pictures, without creating it. The public Resolve
 * supplies the real platform, folder lookup and file reader to the internal one, which takes them
 * as arguments and makes the choice. An empty setting counts as missing at each step, so the
 * search moves on to the next source.
 */
namespace Engine.Storage;

/// <summary>
/// Where the game's pictures go: the <c>--photo-dir</c> value as it stands, else "RunwayRush" in the user's pictures
/// folder: <c>$XDG_PICTURES_DIR</c> (or the same name in <c>user-dirs.dirs</c> of <c>$XDG_CONFIG_HOME</c>, default
/// <c>~/.config</c>), else <c>~/Pictures</c> on Linux; the system's pictures folder (<c>%USERPROFILE%\Pictures</c>)
/// elsewhere.
/// </summary>
public static class PictureFolder
{
    public const string CommandLineFlag = "--photo-dir";
    public const string FolderName = "RunwayRush";

    public static string Resolve(string? commandLineValue, Func<string, string?> environment) =>
        Resolve(commandLineValue, environment, OperatingSystem.IsLinux(), Environment.GetFolderPath, ReadIfExists);

    internal static string Resolve(string? commandLineValue, Func<string, string?> environment, bool isLinux,
        Func<Environment.SpecialFolder, string> folders, Func<string, string?> readFile)
    {
        // An explicit folder is used without FolderName added; a relative one is taken from the
        // current directory.
        if (!string.IsNullOrWhiteSpace(commandLineValue))
            return Path.GetFullPath(commandLineValue);
        var home = environment("HOME") is { Length: > 0 } h ? h : folders(Environment.SpecialFolder.UserProfile);
        string pictures;
        if (!isLinux)
        {
            pictures = folders(Environment.SpecialFolder.MyPictures);
            // GetFolderPath gives an empty text when the system has no such folder.
            if (pictures.Length == 0)
                pictures = Path.Combine(folders(Environment.SpecialFolder.UserProfile), "Pictures");
        }
        else if (environment("XDG_PICTURES_DIR") is { Length: > 0 } fromEnvironment)
        {
            // Once the variable is set, the user-dirs file is not read.
            pictures = Expand(fromEnvironment, home);
        }
        else
        {
            var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
            pictures = FromUserDirs(readFile(Path.Combine(config, "user-dirs.dirs")), home) ?? Path.Combine(home, "Pictures");
        }

        // With the default folder under /home/u this gives /home/u/Pictures/RunwayRush.
        return Path.GetFullPath(Path.Combine(pictures, FolderName));
    }

    /// <summary>The <c>XDG_PICTURES_DIR="$HOME/..."</c> line of a user-dirs file, or null.</summary>
    private static string? FromUserDirs(string? text, string home)
    {
        if (text is null)
            return null;
        foreach (var raw in text.Split('\n'))
        {
            // Trimming also removes the carriage return of a Windows line ending. Lines commented
            // out with # fail the prefix test.
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
                continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
            // The first matching line decides, even when its value is empty.
            return value.Length == 0 ? null : Expand(value, home);
        }

        return null;
    }

    /// <summary>
    /// Only a leading $HOME or ~ is replaced: with home /home/u, "$HOME/Bilder" becomes
    /// /home/u/Bilder. Other variables stay as written.
    /// </summary>
    private static string Expand(string value, string home)
    {
        if (value.StartsWith("$HOME", StringComparison.Ordinal))
            return home + value["$HOME".Length..];
        if (value.StartsWith('~'))
            return home + value[1..];
        return value;
    }

    /// <summary>
    /// A missing and an unreadable file both give null, so Resolve falls back to the default folder
    /// instead of failing.
    /// </summary>
    private static string? ReadIfExists(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
