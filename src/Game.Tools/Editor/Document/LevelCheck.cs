using Content.Levels;
using Game.Tools.Levels;

namespace Game.Tools.Editor.Document;

/// <summary>
/// What the level checks say of a recipe as it stands: the level it assembles to (null when it cannot be assembled),
/// every problem, and how long she runs from the start to the finish at full speed.
/// </summary>
public sealed record LevelCheck(AssembledLevel? Level, IReadOnlyList<LevelProblem> Problems, float TrackLength, float RunningSeconds)
{
    /// <summary>The status line's text when nothing is wrong.</summary>
    public const string AllHold = "Every rule holds";

    public bool Holds => Problems.Count == 0;

    /// <summary>The problems that name recipe entry <paramref name="entry"/>.</summary>
    public IEnumerable<LevelProblem> Of(int entry) => Problems.Where(p => p.Entries?.Contains(entry) == true);

    /// <summary>One line for the status bar: that every rule holds, or how many problems there are and the first.</summary>
    public string Status => Holds
        ? AllHold
        : Problems.Count == 1 ? Line(Problems[0]) : $"{Problems.Count} problems; first: {Line(Problems[0])}";

    private static string Line(LevelProblem problem) => $"{problem.Subject}: {problem.Message}";
}
