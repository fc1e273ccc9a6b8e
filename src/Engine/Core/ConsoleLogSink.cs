namespace Engine.Core;

/// <summary>Writes warnings and errors to standard error and information to standard output.</summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level < minimum)
            return;
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.Write(level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" });
        writer.Write(message);
        writer.Write('\n');
    }
}
