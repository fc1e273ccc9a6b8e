namespace Game.Tools.Levels;

/// <summary>A level recipe that cannot be assembled as written; the message names the level and the entries at fault.</summary>
public sealed class LevelRecipeException(string message) : Exception(message);
