/*
 * Times reading, building, first-framing and removing one level at growing object counts, to show
 * whether the cost per object stays flat. Run copies the game's resources to a temporary
 * directory, takes the level's objects as templates, and has Measure collect samples that it
 * reduces to medians. Refuse then times loads that must fail. Both write their level over the same
 * file in that copy just before loading it, so runs have to follow one another and cannot overlap.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Content;
using Content.Levels;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;

namespace Game.Bench;

/// <summary>
/// Whether a level's cost grows linearly with its objects: the first catalogue level's objects repeated to 1 000 ..
/// 10 000 (the most a content table may hold), each size read, built, given its first frame and taken away, the sizes
/// in turn over several rounds. Prints the median of each step per size and per object; a linear cost keeps the
/// microseconds per object flat. Then times the refusal of a table one entry too long and of one of 100 000.
/// Run with <c>level-size [ROUNDS]</c>.
/// </summary>
internal static class LevelSizeBench
{
    public const string Name = "level-size";

    private const string LevelPath = "Levels/Level 01";
    /// <summary>
    /// Ascending up to the loader's limit. The first entry also serves as the warm-up size, and a
    /// table one entry past the last is expected to be refused.
    /// </summary>
    private static readonly int[] Sizes = [1_000, 2_000, 4_000, 8_000, JsonRecords.MaxContentItems];

    public static int Run(int rounds)
    {
        var loadBefore = LoadAverage();
        var root = Directory.CreateTempSubdirectory("runwayrush-level-size-").FullName;
        try
        {
            CopyResources(root);
            // Parsed before any measurement, because WriteLevel overwrites this very file.
            var level = JsonNode.Parse(File.ReadAllText(Path.Combine(root, LevelPath + ".json")))!;
            // A JSON node can have only one parent, so the templates are cloned free of the parsed
            // level.
            var objects = level["objects"]!.AsArray().Select(static o => o!.DeepClone()).ToList();
            var times = Sizes.ToDictionary(static n => n, static _ => new List<(double Read, double Build, double Frame, double Destroy)>());
            // The result is dropped: this run takes the one-time costs, such as JIT compilation,
            // that would otherwise inflate the first sample.
            Measure(root, level, objects, Sizes[0]);
            for (var round = 0; round < rounds; round++)
            {
                // Going through the sizes within each round spreads a drift in machine load over
                // all of them instead of burdening one.
                foreach (var size in Sizes)
                    times[size].Add(Measure(root, level, objects, size));
            }

            Console.Out.WriteLine($"load average {loadBefore} before, {LoadAverage()} after; {rounds} rounds, sizes in turn; median ms (µs per object)");
            Console.Out.WriteLine($"{"objects",8} {"read",16} {"build",16} {"first frame",16} {"take away",16} {"total",16}");
            foreach (var size in Sizes)
            {
                var samples = times[size];
                double[] medians = [Median(samples.Select(static s => s.Read)), Median(samples.Select(static s => s.Build)),
                    Median(samples.Select(static s => s.Frame)), Median(samples.Select(static s => s.Destroy))];
                // The total is the sum of the four medians, not the median of each run's total.
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{size,8} {Cell(medians[0], size)} {Cell(medians[1], size)} {Cell(medians[2], size)} {Cell(medians[3], size)} {Cell(medians.Sum(), size)}"));
            }

            foreach (var size in new[] { JsonRecords.MaxContentItems + 1, 100_000 })
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"refusing a table of {size} entries: {Refuse(root, level, objects, size):F0} ms"));
            return 0;
        }
        finally
        {
            // Runs on failure too, so a sample that throws leaves no copy of the resources behind.
            Directory.Delete(root, recursive: true);
        }
    }

    private static (double Read, double Build, double Frame, double Destroy) Measure(string root, JsonNode level, List<JsonNode> objects, int size)
    {
        // Writing the file and setting up the world stay outside the clock.
        WriteLevel(root, level, objects, size);
        var world = new World(1) { Resources = new Resources(root) };
        GameContent.Register(world);
        using var host = new EngineHost(world, new HeadlessBackend());
        // Clears garbage from the setup and earlier samples, so that collecting it is less likely
        // to fall into a timed step.
        GC.Collect();
        var clock = Stopwatch.StartNew();
        var asset = world.Resources.Load<AssembledLevel>(LevelPath);
        var read = Lap(clock);
        var built = LevelTemplateBuilder.Build(world, asset, LevelPath);
        var build = Lap(clock);
        host.Step();
        var frame = Lap(clock);
        // The last lap covers both the Destroy call and the whole frame after it.
        world.Destroy(built);
        host.Step();
        return (read, build, frame, Lap(clock));
    }

    /// <summary>
    /// Times a single load up to the caught refusal. If the load succeeds, the
    /// InvalidOperationException passes the catch and ends the benchmark.
    /// </summary>
    private static double Refuse(string root, JsonNode level, List<JsonNode> objects, int size)
    {
        WriteLevel(root, level, objects, size);
        var resources = new Resources(root);
        var clock = Stopwatch.StartNew();
        try
        {
            resources.Load<AssembledLevel>(LevelPath);
            throw new InvalidOperationException($"A level of {size} objects was not refused.");
        }
        catch (ResourceLoadException)
        {
            return clock.Elapsed.TotalMilliseconds;
        }
    }

    private static void WriteLevel(string root, JsonNode level, List<JsonNode> objects, int size)
    {
        var copy = level.DeepClone();
        var repeated = new JsonArray();
        // Cycles through the templates: with 3 of them, size 7 takes 0, 1, 2, 0, 1, 2, 0. The list
        // must not be empty, as the remainder would divide by zero.
        for (var i = 0; i < size; i++)
            repeated.Add(objects[i % objects.Count].DeepClone());
        copy["objects"] = repeated;
        File.WriteAllText(Path.Combine(root, LevelPath + ".json"), copy.ToJsonString());
    }

    private static void CopyResources(string root)
    {
        var shipped = Resources.NextToProgram().RootDirectory;
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Reading and restarting together makes each lap start where the previous one ended.
    /// </summary>
    private static double Lap(Stopwatch clock)
    {
        var milliseconds = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        return milliseconds;
    }

    /// <summary>
    /// An even count averages the middle two: 1, 2, 4, 9 gives 3. Needs at least one value, hence
    /// at least one round.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// Milliseconds times 1000 over the count gives microseconds per object: 50 ms for 2 000
    /// objects is 25.0.
    /// </summary>
    private static string Cell(double milliseconds, int objects) =>
        string.Create(CultureInfo.InvariantCulture, $"{milliseconds,7:F0} ({milliseconds * 1000 / objects,5:F1})");

    /// <summary>
    /// The first three fields are the 1, 5 and 15 minute averages; systems without the file report
    /// "unknown".
    /// </summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
