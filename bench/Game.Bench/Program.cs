using System.Diagnostics;
using System.Globalization;

namespace Game.Bench;

/// <summary>
/// Runs every scenario in this assembly: warm-up frames, then measured frames, and prints microseconds and
/// bytes allocated per frame. Pass scenario names to run only those. The warm-up lasts long enough for the
/// runtime to recompile the frame loop with full optimisation, as it has in a game that has run for a while.
/// With <c>--rounds N</c> the named scenarios run in turn N times over, each round in a fresh world and window,
/// and the report gives the median and range of wall and process CPU time per frame (see <see cref="Rounds"/>).
/// <c>--frame-cap</c> runs the real game's window scenarios on the clock under the game's frame cap, so their
/// frames per second are the frames a player's window presents. <c>--whole-view</c> turns the window's still
/// picture off, so the 3D view is drawn whole every frame (for comparison). <c>level-size [ROUNDS]</c> runs
/// <see cref="LevelSizeBench"/> alone.
/// </summary>
internal static class Program
{
    private static readonly TimeSpan MinimumWarmup = TimeSpan.FromSeconds(2);

    private static int Main(string[] args)
    {
        if (args is [LevelSizeBench.Name, ..])
            return LevelSizeBench.Run(args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var sizeRounds) && sizeRounds > 0 ? sizeRounds : 5);
        var rounds = 0;
        var names = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--rounds" && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out rounds) && rounds > 0)
                i++;
            else if (args[i] == "--rounds")
                return Fail("--rounds needs a positive number of rounds.");
            else if (args[i] == "--frame-cap")
                RealGameWindow.FrameCap = true;
            else if (args[i] == "--whole-view")
                RealGameWindow.StillBackdrop = false;
            else
                names.Add(args[i]);
        }

        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchScenario).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
            .Select(t => (IBenchScenario)Activator.CreateInstance(t)!)
            .ToList();
        var operations = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchOperation).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
            .Select(t => (IBenchOperation)Activator.CreateInstance(t)!)
            .ToList();
        var unknown = names.FirstOrDefault(n => !all.Any(s => s.Name.Equals(n, StringComparison.OrdinalIgnoreCase))
            && !operations.Any(o => o.Name.Equals(n, StringComparison.OrdinalIgnoreCase)));
        if (unknown is not null)
        {
            var known = all.Select(s => s.Name).Concat(operations.Select(o => o.Name)).Order(StringComparer.Ordinal);
            return Fail($"Nothing is called \"{unknown}\"; there are: {string.Join(", ", known)}.");
        }

        // Named scenarios keep the order given, so an A/B pair alternates as written.
        var scenarios = names.Count == 0
            ? all.OrderBy(s => s.Name, StringComparer.Ordinal).ToList()
            : names.Where(n => all.Any(s => s.Name.Equals(n, StringComparison.OrdinalIgnoreCase)))
                .Select(n => all.First(s => s.Name.Equals(n, StringComparison.OrdinalIgnoreCase))).ToList();
        var runnable = new List<IBenchScenario>();
        foreach (var scenario in scenarios)
        {
            if (scenario.WhyNotRunnable is { } reason)
                Console.Out.WriteLine($"{scenario.Name,-28} skipped: {reason}");
            else
                runnable.Add(scenario);
        }

        if (rounds > 0)
        {
            Rounds.Run(runnable, rounds);
            return 0;
        }

        foreach (var scenario in runnable)
        {
            var sample = Measure(scenario);
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scenario.Name,-28} {sample.WallMicros,10:F1} µs/frame {sample.Bytes,10:F1} bytes/frame"));
            var frames = scenario.MeasuredFrames;
            if (scenario.Summary(TimeSpan.FromMicroseconds(sample.WallMicros * frames), frames) is { } summary)
                Console.Out.WriteLine($"{"",-28} {summary}");
        }

        foreach (var operation in operations.Where(o => names.Count == 0 || names.Contains(o.Name, StringComparer.OrdinalIgnoreCase)))
            Measure(operation);

        return 0;
    }

    /// <summary>Builds the scenario, warms it up, and measures its frames: wall and process CPU per frame, bytes per frame.</summary>
    public static Sample Measure(IBenchScenario scenario)
    {
        using var host = scenario.Build();
        var warmup = Stopwatch.StartNew();
        for (var frame = 0; frame < scenario.WarmupFrames || warmup.Elapsed < MinimumWarmup; frame++)
            host.Step();
        var frames = scenario.MeasuredFrames;
        scenario.OnMeasureStart();
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        process.Refresh();
        var cpu = process.TotalProcessorTime - cpuBefore;
        return new Sample(clock.Elapsed.TotalMicroseconds / frames, cpu.TotalMicroseconds / frames, (double)bytes / frames);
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

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
