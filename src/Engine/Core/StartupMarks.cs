using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine.Core;

/// <summary>
/// Points on the way from the process start to the first frames ("window", "font", "first frame", ...), kept
/// to find where start-up time goes. Marking is cheap and allocates nothing; <see cref="Describe"/> writes them as
/// milliseconds since the process started. One table for the process; only the first <see cref="Capacity"/> marks
/// are kept.
/// </summary>
public static class StartupMarks
{
    public const int Capacity = 48;

    private static readonly string[] Names = new string[Capacity];
    private static readonly long[] Stamps = new long[Capacity];
    private static int _count;

    /// <summary>The marks taken so far.</summary>
    public static int Count => Math.Min(Volatile.Read(ref _count), Capacity);

    /// <summary>Notes that <paramref name="name"/> was reached now; the name should be a constant. Any thread may mark.</summary>
    public static void Mark(string name)
    {
        var index = Interlocked.Increment(ref _count) - 1;
        if (index >= Capacity)
            return;
        Stamps[index] = Stopwatch.GetTimestamp();
        Names[index] = name;
    }

    /// <summary>Milliseconds from the process start to <paramref name="timestamp"/>, as the system tells the process start (to about 10 ms).</summary>
    private static double SinceProcessStart(long timestamp)
    {
        using var process = Process.GetCurrentProcess();
        var processAge = DateTimeOffset.UtcNow - process.StartTime.ToUniversalTime();
        return processAge.TotalMilliseconds - Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;
    }

    /// <summary>"window 210, fonts 232, ..." in milliseconds since the process started, in the order marked.</summary>
    public static string Describe()
    {
        var text = new StringBuilder();
        var count = Count;
        if (count == 0)
            return "";
        var offset = SinceProcessStart(Stamps[0]);
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
                text.Append(", ");
            var milliseconds = offset + Stopwatch.GetElapsedTime(Stamps[0], Stamps[i]).TotalMilliseconds;
            text.Append(Names[i]).Append(' ').Append(milliseconds.ToString("F0", CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }
}
