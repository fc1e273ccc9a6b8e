using System.Text;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;

namespace Game.Desktop;

/// <summary>The files a run reads and writes for the player (replay, recording, screenshot, photos), kept off the data directory's own.</summary>
internal static class RunFiles
{
    /// <summary>The largest recording replayed: hours of frantic input stay far below it.</summary>
    public const long MaxReplayBytes = 32 * 1024 * 1024;

    /// <summary>The first of the run's files that would touch one of the data directory's own files, as a one-line refusal; null when none does.</summary>
    public static string? WhyRefused(CommandLine options, string dataDirectory)
    {
        (string? Path, string What)[] files =
        [
            (options.RecordPath, "input recording"),
            (options.ReplayPath, "replay"),
            (options.ScreenshotPath, "screenshot"),
        ];
        foreach (var (path, what) in files)
        {
            if (path is not null && DataDirectoryGuard.WhyRefusedFile(dataDirectory, path, what) is { } refused)
                return refused;
        }

        return options.PhotoDirectory is { } photos ? DataDirectoryGuard.WhyRefusedFolder(dataDirectory, photos, "photo folder") : null;
    }

    /// <summary>Reads a recorded input timeline; null and a message naming the line when it cannot be played.</summary>
    public static InputTimeline? ReadReplay(string path, out string error)
    {
        error = "";
        string[] lines;
        try
        {
            var text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(SafeFile.ReadAll(path, MaxReplayBytes, followLinks: true));
            lines = text.Split('\n');
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            error = $"The replay \"{path}\" cannot be read: {exception.Message.TrimEnd('.')}.";
            return null;
        }

        var timeline = InputTimeline.Parse(lines, out var problem);
        if (timeline is null)
            error = $"The replay \"{path}\" is refused: {problem}";
        return timeline;
    }

    /// <summary>Opens the recording; a write that fails later stops it with one warning in <paramref name="log"/>, and the run goes on.</summary>
    public static InputTimelineWriter? OpenRecording(string path, Log log, out string error)
    {
        error = "";
        try
        {
            var recording = new InputTimelineWriter(new StreamWriter(path, append: false));
            recording.OnWriteFailed += exception => log.Warning($"The input recording \"{path}\" stopped: {exception.Message.TrimEnd('.')}; the run goes on unrecorded.");
            return recording;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = $"The input recording \"{path}\" cannot be written: {exception.Message}";
            return null;
        }
    }
}
