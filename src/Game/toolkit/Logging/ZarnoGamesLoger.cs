using Engine.Core;

namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// The toolkit's logger. The game's logger writes to the engine log in development builds only (see
/// <see cref="World.DevelopmentBuild"/>); a disabled logger discards every message.
/// </summary>
public class ZarnoGamesLoger
{
    private static ZarnoGamesLoger? _default;
    private readonly Log _log;

    public ZarnoGamesLoger(Log log, bool enabled)
    {
        _log = log;
        Enabled = enabled;
    }

    /// <summary>
    /// Logger of the process-wide accessors used before the game hands the toolkit its own log; reports their misuse
    /// on the console.
    /// </summary>
    public static ZarnoGamesLoger Default => _default ??= CreateConsoleLoger();

    public bool Enabled { get; }

    /// <summary>Forgets the process-wide logger, so a new game in the same process makes its own.</summary>
    internal static void ResetDefault() => _default = null;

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
        return new ZarnoGamesLoger(log, enabled: true);
    }
}
