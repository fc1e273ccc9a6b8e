namespace Data;

/// <summary>The current level: its catalogue index (from 0) and the running level number shown to the player (from 1).</summary>
public sealed class LevelData
{
    public int levelDataIndex;
    public int levelLoopIndex;
}
