/*
 * Writes and reads share one lock over a first-in, first-out queue of formatted lines.
 */
using Engine.Core;

namespace Game.Desktop;

/// <summary>The last <see cref="Capacity"/> log lines, for a crash report.</summary>
internal sealed class RecentLogLines : ILogSink
{
    public const int Capacity = 40;

    private readonly Queue<string> _lines = new(Capacity);
    private readonly Lock _lock = new();

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            // Dropping the oldest first keeps the count within Capacity.
            if (_lines.Count == Capacity)
                _lines.Dequeue();
            _lines.Enqueue($"{level}: {message}");
        }
    }

    public string[] Lines()
    {
        // Copying under the lock gives callers an oldest-first snapshot.
        lock (_lock)
            return [.. _lines];
    }
}
