using System.Globalization;
using System.Reflection;
using System.Text;
using Engine.Storage;

namespace Game.Desktop;

/// <summary>
/// Writes what an unhandled exception leaves behind: <c>crash-&lt;time&gt;.txt</c> in the data directory with the
/// exception, the game's version and the last log lines. An existing file is never overwritten (the name gets a
/// number), and a name that is taken by anything, a link included, is not written through.
/// </summary>
internal static class CrashReport
{
    /// <summary>The game's version as the build stamps it.</summary>
    public static string Version =>
        typeof(CrashReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(CrashReport).Assembly.GetName().Version?.ToString()
        ?? "unknown";

    /// <summary>Writes the report; returns its path, or null when it could not be written (with the reason).</summary>
    public static string? Write(string directory, Exception exception, IReadOnlyList<string> logLines, DateTime utcNow, out string problem)
    {
        problem = "";
        var text = new StringBuilder()
            .AppendLine(CultureInfo.InvariantCulture, $"Runway Rush {Version} crashed at {utcNow:yyyy-MM-dd HH:mm:ss} UTC.")
            .AppendLine()
            .AppendLine(exception.ToString())
            .AppendLine()
            .AppendLine("Last log lines:");
        foreach (var line in logLines)
            text.AppendLine(line);
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        var stem = $"crash-{utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (var n = 1; n <= 100; n++)
        {
            var path = Path.Combine(directory, n == 1 ? stem + ".txt" : $"{stem}-{n}.txt");
            if (SafeFile.Exists(path))
                continue;
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                file.Write(bytes);
                file.Flush(flushToDisk: true);
                return path;
            }
            catch (IOException) when (SafeFile.Exists(path))
            {
                // Taken between the look and the write: the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
                return null;
            }
        }

        problem = "every crash report name for this second is taken";
        return null;
    }
}
