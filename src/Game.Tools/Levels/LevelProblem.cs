namespace Game.Tools.Levels;

/// <summary>One fault the level validator found: the level, the rule it breaks, what is at fault (an object when one is) and what is wrong.</summary>
public sealed record LevelProblem(string Level, LevelRule Rule, string Subject, string Message)
{
    public override string ToString() => $"{Level}: {Subject}: {Message}";
}
