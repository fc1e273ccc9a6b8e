using System.Diagnostics;

namespace Engine.Raylib.Platform;

/// <summary>
/// Waits until a moment on the <see cref="Stopwatch"/> clock: sleeps while more than <see cref="SpinSeconds"/>
/// remain, since a sleep may wake a little late, then yields the processor in a loop for the rest.
/// </summary>
public static class PreciseWait
{
    /// <summary>The last stretch waited without sleeping.</summary>
    public const double SpinSeconds = 0.0015;

    public static void Until(long timestamp)
    {
        while (true)
        {
            var remaining = (timestamp - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency;
            if (remaining <= 0.0)
                return;
            if (remaining > SpinSeconds)
#pragma warning disable RS0030 // the frame cap's wait is the one place the main thread is meant to block
                Thread.Sleep(TimeSpan.FromSeconds(remaining - SpinSeconds));
#pragma warning restore RS0030
            else
                Thread.Yield();
        }
    }
}
