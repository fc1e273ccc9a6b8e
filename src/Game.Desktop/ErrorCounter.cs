using Engine.Core;

namespace Game.Desktop;

/// <summary>Counts logged errors, so a headless run that hit one (a failed boot, a broken asset) exits non-zero.</summary>
internal sealed class ErrorCounter : ILogSink
{
    public int Count { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Count++;
    }
}
