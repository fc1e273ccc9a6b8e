using System.Diagnostics;
using System.Globalization;

namespace Game.Bench;

/// <summary>
/// Runs every scenario in this assembly: warm-up frames, then measured frames, and prints microseconds and
/// bytes allocated per frame. Pass scenario names to run only those. The warm-up lasts long enough for the
/// runtime to recompile the frame loop with full optimisation, as it has in a game that has run for a while.
/// </summary>
internal static class Program
{
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 3000;
    private static readonly TimeSpan MinimumWarmup = TimeSpan.FromSeconds(2);

    private static int Main(string[] args)
    {
        var scenarios = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchScenario).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
            .Select(t => (IBenchScenario)Activator.CreateInstance(t)!)
            .Where(s => args.Length == 0 || args.Contains(s.Name, StringComparer.OrdinalIgnoreCase))
            .OrderBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        foreach (var scenario in scenarios)
        {
            if (scenario.WhyNotRunnable is { } reason)
            {
                Console.Out.WriteLine($"{scenario.Name,-28} skipped: {reason}");
                continue;
            }

            using var host = scenario.Build();
            var warmup = Stopwatch.StartNew();
            for (var frame = 0; frame < WarmupFrames || warmup.Elapsed < MinimumWarmup; frame++)
                host.Step();
            var frames = scenario.Frames ?? MeasuredFrames;
            scenario.OnMeasureStart();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            host.Step(frames);
            clock.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var micros = clock.Elapsed.TotalMicroseconds / frames;
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scenario.Name,-28} {micros,10:F1} µs/frame {(double)bytes / frames,10:F1} bytes/frame"));
            if (scenario.Summary(clock.Elapsed, frames) is { } summary)
                Console.Out.WriteLine($"{"",-28} {summary}");
        }

        foreach (var operation in typeof(Program).Assembly.GetTypes()
                     .Where(t => typeof(IBenchOperation).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
                     .Select(t => (IBenchOperation)Activator.CreateInstance(t)!)
                     .Where(o => args.Length == 0 || args.Contains(o.Name, StringComparer.OrdinalIgnoreCase)))
            Measure(operation);

        return 0;
    }

    /// <summary>Times the operation alone, then counts the bytes of the frames after it while its effects play out.</summary>
    private static void Measure(IBenchOperation operation)
    {
        const int warmupRuns = 200;
        const int measuredRuns = 400;
        using var host = operation.Build();
        for (var i = 0; i < warmupRuns; i++)
        {
            operation.Run();
            host.Step(operation.FramesAfter);
        }

        var ticks = 0L;
        var operationBytes = 0L;
        var frameBytes = 0L;
        for (var i = 0; i < measuredRuns; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            operation.Run();
            ticks += Stopwatch.GetTimestamp() - start;
            var after = GC.GetAllocatedBytesForCurrentThread();
            operationBytes += after - before;
            host.Step(operation.FramesAfter);
            frameBytes += GC.GetAllocatedBytesForCurrentThread() - after;
        }

        var micros = ticks * 1e6 / Stopwatch.Frequency / measuredRuns;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{operation.Name,-28} {micros,10:F1} µs/change {(double)operationBytes / measuredRuns,10:F0} bytes/change {(double)frameBytes / measuredRuns / operation.FramesAfter,8:F1} bytes/frame after"));
    }
}
