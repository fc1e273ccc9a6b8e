using Engine.Core;
using Engine.Hosting;

namespace Game.Desktop;

/// <summary>
/// Catches what nothing else did, on the main thread or any other: writes the crash report into the data directory
/// once it is known and says where in one line on the error output. <see cref="ForcedCrashVariable"/> makes the game
/// throw at a given frame, so the report can be tried on a real process.
/// </summary>
internal static class CrashGuard
{
    public const string ForcedCrashVariable = "RUNWAYRUSH_CRASH_AT_FRAME";

    /// <summary>Exit code of a crashed run.</summary>
    public const int CrashExitCode = 70;

    private static readonly RecentLogLines Recent = new();
    private static string? _dataDirectory;
    private static int _reported;

    /// <summary>Runs <paramref name="main"/>; an exception it lets out is reported and becomes <see cref="CrashExitCode"/>.</summary>
    public static int Run(Func<int> main)
    {
        AppDomain.CurrentDomain.UnhandledException += static (_, e) =>
        {
            if (e.ExceptionObject is Exception exception and not OutOfMemoryException)
                Report(exception);
        };
        try
        {
            return main();
        }
        // Out of memory, nothing more is written (the program says so on its own).
        catch (Exception exception) when (_dataDirectory is not null && exception is not OutOfMemoryException)
        {
            Report(exception);
            return CrashExitCode;
        }
    }

    /// <summary>From here on a crash is reported into <paramref name="dataDirectory"/> with the last lines of <paramref name="log"/>.</summary>
    public static void Watch(string dataDirectory, Log log)
    {
        _dataDirectory = dataDirectory;
        log.AddSink(Recent);
    }

    /// <summary>The backend, throwing at the frame <see cref="ForcedCrashVariable"/> names (when it is set).</summary>
    public static IBackend WithForcedCrash(IBackend backend, Func<string, string?> environment)
    {
        if (!int.TryParse(environment(ForcedCrashVariable), out var frame) || frame < 1)
            return backend;
        return new FeedingBackend(backend, world =>
        {
            if (world.Time.FrameCount + 1 >= frame)
                throw new InvalidOperationException($"A crash asked for by {ForcedCrashVariable} at frame {frame}.");
        });
    }

    private static void Report(Exception exception)
    {
        if (_dataDirectory is null || Interlocked.Exchange(ref _reported, 1) == 1)
            return;
        var path = CrashReport.Write(_dataDirectory, exception, Recent.Lines(), Zarno.ZarnoToolKit.Runtime.SystemClock.Instance.UtcNow, out var problem);
        Console.Error.WriteLine(path is null
            ? $"Runway Rush crashed ({exception.GetType().Name}: {exception.Message}); no crash report could be written: {problem}."
            : $"Runway Rush crashed ({exception.GetType().Name}: {exception.Message}); the report is in {path}");
    }
}
