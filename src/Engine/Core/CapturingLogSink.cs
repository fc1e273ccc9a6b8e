/*
 * Appends messages to one in-memory list in arrival order; the queries scan it linearly.
 */
namespace Engine.Core;

/// <summary>Keeps every message in memory, for tests and for the debug panel.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _entries = [];

    /// <summary>
    /// A live view, not a copy: later writes appear in it and Clear empties it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Entries => _entries;

    public void Write(LogLevel level, string message) => _entries.Add((level, message));

    public bool Contains(string message) => _entries.Exists(e => e.Message == message);

    public IEnumerable<string> Messages(LogLevel level) =>
        _entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Clear() => _entries.Clear();
}
