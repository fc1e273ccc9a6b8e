namespace Engine.Hosting;

/// <summary>
/// Writes a recording as <see cref="InputTimeline"/> reads it: the header, one line per change, and on
/// <see cref="Dispose"/> the end line that lets a replay check it is whole. The first write that fails (a full disk,
/// a closed pipe) stops the recording for good and is reported once through <see cref="OnWriteFailed"/>; the run
/// goes on, and the file, having no end line, is refused by a later replay.
/// </summary>
public sealed class InputTimelineWriter : IDisposable
{
    private TextWriter? _writer;
    private LineChecksum _checksum;
    private int _changes;

    public InputTimelineWriter(TextWriter writer)
    {
        _writer = writer;
        Line(InputTimeline.Header);
    }

    /// <summary>Raised once, with the error, when a write fails and the recording stops.</summary>
    public event Action<IOException>? OnWriteFailed;

    /// <summary>Whether the recording has stopped after a failed write.</summary>
    public bool Failed { get; private set; }

    public void Write(InputChange change)
    {
        var line = InputTimeline.Format(change);
        if (!Line(line))
            return;
        _checksum.Add(line);
        _changes++;
    }

    public void Dispose()
    {
        if (_writer is null)
            return;
        if (Line(InputTimeline.EndLine(_changes, _checksum.Value)))
            Line(null);
        Close();
    }

    /// <summary>Writes <paramref name="line"/>, or flushes when it is null; false once the recording has stopped.</summary>
    private bool Line(string? line)
    {
        if (_writer is null)
            return false;
        try
        {
            if (line is null)
                _writer.Flush();
            else
                _writer.WriteLine(line);
            return true;
        }
        catch (IOException exception)
        {
            Failed = true;
            Close();
            OnWriteFailed?.Invoke(exception);
            return false;
        }
    }

    private void Close()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The write that failed was reported already; what the buffer still held is lost with it.
        }
    }
}
