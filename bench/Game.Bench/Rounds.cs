using System.Globalization;

namespace Game.Bench;

/// <summary>
/// Interleaved rounds: every scenario once per round, in the order given, each in a fresh world and window, so a
/// slow spell on a shared machine falls on all of them alike. Reports per scenario the median and min–max of wall
/// and of process CPU per frame; with two scenarios (ours and its yardstick) also the ratios of the medians.
/// </summary>
internal static class Rounds
{
    public static void Run(IReadOnlyList<IBenchScenario> scenarios, int rounds)
    {
        var samples = scenarios.Select(_ => new List<Sample>()).ToList();
        for (var round = 1; round <= rounds; round++)
        {
            for (var i = 0; i < scenarios.Count; i++)
            {
                var sample = Program.Measure(scenarios[i]);
                samples[i].Add(sample);
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"round {round,2} {scenarios[i].Name,-20} wall {sample.WallMicros / 1000,8:F2} ms ({1e6 / sample.WallMicros,5:F1} fps)  cpu {sample.CpuMicros / 1000,8:F2} ms  {sample.Bytes,8:F1} B per frame"));
            }
        }

        Console.Out.WriteLine();
        for (var i = 0; i < scenarios.Count; i++)
        {
            var wall = samples[i].Select(s => s.WallMicros / 1000).ToList();
            var cpu = samples[i].Select(s => s.CpuMicros / 1000).ToList();
            var bytes = samples[i].Max(s => s.Bytes);
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scenarios[i].Name,-20} wall {Median(wall),8:F2} ms ({wall.Min():F2}–{wall.Max():F2}) = {1000 / Median(wall):F1} fps ({1000 / wall.Max():F1}–{1000 / wall.Min():F1})  cpu {Median(cpu),8:F2} ms ({cpu.Min():F2}–{cpu.Max():F2})  at most {bytes:F1} B per frame  [{rounds} rounds]"));
        }

        if (scenarios.Count == 2)
        {
            double Ratio(Func<Sample, double> of) => Median(samples[0].Select(of).ToList()) / Median(samples[1].Select(of).ToList());
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scenarios[0].Name} / {scenarios[1].Name}: wall {Ratio(s => s.WallMicros):F2}×  cpu {Ratio(s => s.CpuMicros):F2}×  (medians)"));
        }
    }

    /// <summary>The middle value (the mean of the two middle ones for an even count).</summary>
    public static double Median(IReadOnlyList<double> values)
    {
        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) * 0.5;
    }
}
