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

        return 0;
    }
}
