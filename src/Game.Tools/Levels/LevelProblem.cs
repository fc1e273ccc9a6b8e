namespace Game.Tools.Levels;

/// <summary>One fault the level validator found: the level and, when one is at fault, the object, and what is wrong.</summary>
public sealed record LevelProblem(string Level, string Subject, string Message)
{
    public override string ToString() => $"{Level}: {Subject}: {Message}";
}
