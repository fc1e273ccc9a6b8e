using Engine.Core;

namespace SO.LevelBuilder;

/// <summary>The level catalogue in play order, the level hints, and how levels follow each other.</summary>
public sealed class LevelsStorage
{
    public LevelBuilder[] levels = [];
    public List<LevelHint> levelsHint = [];

    /// <summary>The running level number at which the home level opens.</summary>
    public int openHomeAfter = 3;

    /// <summary>After the first pass through the catalogue, pick levels at random instead of in order.</summary>
    public bool randomAfterLoop;

    public LevelBuilder GetLevelData(int index) => levels[index];

    public LevelType GetLevelType(int index) => levels[index].metaData.levelType;

    /// <summary>
    /// The catalogue index that follows <paramref name="index"/> at running number <paramref name="loopIndex"/>: the next
    /// one during the first pass, then a level outside <see cref="GetLoopExceptions"/> (at random when
    /// <see cref="randomAfterLoop"/> is set, drawn from <paramref name="random"/>). Always inside the catalogue, even for a
    /// running number that does not match the index.
    /// </summary>
    public int GetNextIndex(int index, int loopIndex, Rand random)
    {
        if (levels.Length == 0)
            return 0;
        if (index < 0 || index >= levels.Length)
            index = 0;
        if (loopIndex < levels.Length && index + 1 < levels.Length)
            return index + 1;
        var exceptions = GetLoopExceptions(index);
        var candidates = new List<LevelBuilder>();
        foreach (var level in levels)
        {
            if (!Contains(exceptions, level) && !candidates.Contains(level))
                candidates.Add(level);
        }

        if (candidates.Count == 0)
            return 0;
        LevelBuilder picked;
        if (randomAfterLoop)
            picked = candidates[random.Range(0, candidates.Count)];
        else
            picked = index < candidates.Count - 1 ? candidates[index] : candidates[0];
        return Array.IndexOf(levels, picked);
    }

    /// <summary>The pet levels, in catalogue order, followed by the level at <paramref name="index"/>.</summary>
    public LevelBuilder[] GetLoopExceptions(int index)
    {
        var exceptions = new List<LevelBuilder>();
        foreach (var level in levels)
        {
            if (level.metaData.levelType is LevelType.PetGrow or LevelType.PetCustomize)
                exceptions.Add(level);
        }

        exceptions.Add(levels[index]);
        return [.. exceptions];
    }

    /// <summary>The first hint for the kind of level; an empty hint when there is none.</summary>
    public LevelHint GetLevelHint(LevelType levelType, LevelTrackType levelTrackType) =>
        levelsHint.Find(h => h.levelType == levelType && h.levelTrackType == levelTrackType) ?? new LevelHint();

    public string GetLevelDescription(LevelType levelType, LevelTrackType levelTrackType) =>
        GetLevelHint(levelType, levelTrackType).description;

    private static bool Contains(LevelBuilder[] list, LevelBuilder level) => Array.IndexOf(list, level) >= 0;
}
