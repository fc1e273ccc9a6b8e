using Engine.Core;

namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// The toolkit's logger. Writes to the engine log in development builds; release builds discard every message
/// unless a logger is made with <c>enabled: true</c> explicitly.
/// </summary>
public class ZarnoGamesLoger
{
#if DEBUG
    public const bool EnabledByDefault = true;
#else
    public const bool EnabledByDefault = false;
#endif

    private static ZarnoGamesLoger? _default;
    private readonly Log _log;

    public ZarnoGamesLoger(Log log, bool enabled = EnabledByDefault)
    {
        _log = log;
        Enabled = enabled;
    }

    /// <summary>
    /// Logger of the process-wide accessors used before the game hands the toolkit its own log; writes to the console.
    /// </summary>
    public static ZarnoGamesLoger Default => _default ??= CreateConsoleLoger();

    public bool Enabled { get; }

    public virtual void DebugLog(string message)
    {
        if (!Enabled)
            return;
        _log.Info(message);
    }

    public virtual void DebugError(string message)
    {
        if (!Enabled)
            return;
        _log.Error(message);
    }

    private static ZarnoGamesLoger CreateConsoleLoger()
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        return new ZarnoGamesLoger(log);
    }
}
