using System.Globalization;
using Engine.Storage;

namespace UI.Screens.Win;

/// <summary>
/// Keeps the win screen's photos as PNG files in one folder, named by level and time
/// ("RunwayRush-level-7-20260105-143005.png"). A name already taken, by a file, a folder or a link, gets a number
/// instead; nothing is ever written over or through a link, and a folder that is a link or not a folder is refused.
/// </summary>
public static class PhotoAlbum
{
    /// <summary>Writes <paramref name="png"/>; returns the file's path, or null and why it could not be saved.</summary>
    public static string? Save(string folder, int level, byte[] png, DateTime utcNow, out string problem)
    {
        problem = "";
        if (folder.Length == 0)
        {
            problem = "there is no pictures folder";
            return null;
        }

        try
        {
            if (File.Exists(folder) || SafeFile.IsLink(folder))
            {
                problem = $"\"{folder}\" is not a plain folder";
                return null;
            }

            Directory.CreateDirectory(folder);
            var stem = string.Create(CultureInfo.InvariantCulture, $"RunwayRush-level-{level}-{utcNow:yyyyMMdd-HHmmss}");
            for (var n = 1; n <= 1000; n++)
            {
                var path = Path.Combine(folder, n == 1 ? stem + ".png" : $"{stem}-{n}.png");
                if (SafeFile.Exists(path))
                    continue;
                try
                {
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                    file.Write(png);
                    file.Flush(flushToDisk: true);
                    return path;
                }
                catch (IOException) when (SafeFile.Exists(path))
                {
                    // Taken between the look and the write: try the next name.
                }
            }

            problem = "every name for this photo is taken";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
        }

        return null;
    }
}
