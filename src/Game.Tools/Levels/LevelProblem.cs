namespace Game.Tools.Levels;

/// <summary>
/// One fault the level validator found: the level, the rule it breaks, what is at fault (an object when one is), what
/// is wrong, and the recipe entries that made the objects at fault (none when the fault is the level's as a whole).
/// </summary>
public sealed record LevelProblem(string Level, LevelRule Rule, string Subject, string Message, IReadOnlyList<int>? Entries = null)
{
    public override string ToString() => $"{Level}: {Subject}: {Message}";
}
