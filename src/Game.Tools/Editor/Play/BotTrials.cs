using System.Diagnostics;
using System.Globalization;
using Infrastructure.Autoplay;

namespace Game.Tools.Editor.Play;

/// <summary>
/// The bot playing a play copy's level headless on several seeds at once, one game process a seed, and what came of
/// it: wins, ties (both looks rated the same) and the rival's best rating.
/// </summary>
public static class BotTrials
{
    /// <summary>The seeds every level is tried on.</summary>
    public static readonly IReadOnlyList<int> Seeds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    /// <summary>What the bot made of the level over the seeds.</summary>
    public sealed record Result(int Played, int Wins, int Ties, float RivalBest, IReadOnlyList<string> Failures)
    {
        public string Summary => Failures.Count > 0 && Played == 0
            ? Failures[0]
            : string.Create(CultureInfo.InvariantCulture, $"Bot over {Played} seeds: {Wins} won, {Ties} tied, rival's best {RivalBest:0.#}%")
              + (Failures.Count > 0 ? $"; {Failures.Count} failed ({Failures[0]})" : "");
    }

    /// <summary>Plays the copy's level once per seed with the player's program at <paramref name="program"/>; blocks until every run is done.</summary>
    public static Result Run(string program, PlayCopy copy, IReadOnlyList<int> seeds)
    {
        var runs = seeds.Select(seed => Task.Run(() => Play(program, copy, seed))).ToArray();
        Task.WaitAll(runs);
        var reports = runs.Select(r => r.Result).Where(r => r.Report is not null).Select(r => r.Report!).ToList();
        var failures = runs.Select(r => r.Result.Failure).OfType<string>().ToList();
        var ties = reports.Count(r => r.OpponentRating > 0f && MathF.Abs(r.PlayerRating - r.OpponentRating) < 0.05f);
        return new Result(reports.Count, reports.Count(r => r.Result is "win" or "chance"), ties,
            reports.Count == 0 ? 0f : reports.Max(r => r.OpponentRating), failures);
    }

    private static (LevelReport? Report, string? Failure) Play(string program, PlayCopy copy, int seed)
    {
        var data = Path.Combine(copy.Folder, "Bot " + seed.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        var start = PlayerProgram.Start(program,
            ["--headless", "--autoplay", "--levels", "1", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--resources", copy.Resources, "--data-dir", data]);
        using var process = Process.Start(start);
        if (process is null)
            return (null, "the game could not be started");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            return (null, $"seed {seed} did not finish");
        }

        var line = output.Split('\n').LastOrDefault(l => l.TrimStart().StartsWith('{'));
        if (line is null)
            return (null, $"seed {seed}: {FirstLine(errors.Result)}");
        return (LevelReport.FromJson(line), null);
    }

    private static string FirstLine(string text) => text.Split('\n').FirstOrDefault(l => l.Trim().Length > 0)?.Trim() ?? "no report";
}
