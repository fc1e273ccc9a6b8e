namespace Game.Tools.Levels;

/// <summary>A level recipe that cannot be assembled as written; the message names the level and the entries at fault.</summary>
public sealed class LevelRecipeException(string message, params int[] entries) : Exception(message)
{
    /// <summary>The recipe entries at fault, by their index in the recipe.</summary>
    public IReadOnlyList<int> Entries { get; } = entries;
}
