using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Appends every log line to a small text file (one line per message, warnings and errors marked as on the console).
/// When the file passes <see cref="MaxBytes"/> it becomes "<c>name.1</c>" (replacing an older one) and a new file
/// starts, so at most about twice the limit stays on disk. A file that cannot be written stops the sink, never the game;
/// a link, FIFO or device under the log's name is never written through.
/// </summary>
public sealed class LogFileSink : ILogSink, IDisposable
{
    public const long MaxBytes = 256 * 1024;

    private readonly string _path;
    private readonly long _maxBytes;
    private StreamWriter? _writer;
    private long _length;

    private LogFileSink(string path, long maxBytes)
    {
        _path = path;
        _maxBytes = maxBytes;
    }

    /// <summary>The path of the file being written.</summary>
    public string Path => _path;

    /// <summary>
    /// Opens (or creates) <paramref name="path"/> for appending, rotating it first when it is already past the limit;
    /// null with the reason in <paramref name="error"/> when it cannot be opened.
    /// </summary>
    public static LogFileSink? Open(string path, out string error, long maxBytes = MaxBytes)
    {
        var sink = new LogFileSink(path, maxBytes);
        error = "";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            SafeFile.RefuseLink(path);
            if (File.Exists(path) && new FileInfo(path).Length >= maxBytes)
                sink.Rotate();
            sink.OpenWriter();
            return sink;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = $"The log file \"{path}\" cannot be written ({exception.Message}); the log goes to the console only.";
            sink.Dispose();
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (_writer is null)
            return;
        try
        {
            var line = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" } + message;
            _writer.Write(line);
            _writer.Write('\n');
            _writer.Flush();
            _length += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
            if (_length >= _maxBytes)
            {
                _writer.Dispose();
                _writer = null;
                Rotate();
                OpenWriter();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private void Rotate() => File.Move(_path, _path + ".1", overwrite: true);

    private void OpenWriter()
    {
        var stream = SafeFile.OpenAppend(_path);
        _length = stream.Length;
        _writer = new StreamWriter(stream, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }
}
