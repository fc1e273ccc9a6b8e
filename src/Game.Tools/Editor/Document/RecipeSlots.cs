using Runner.Level;
using SO.LevelBuilder;

namespace Game.Tools.Editor.Document;

/// <summary>
/// Where a recipe puts its entries: evenly from <c>objectsDistance.x</c> after the start to <c>objectsDistance.y</c>
/// before the end of a track <see cref="Length"/> long, each at its lateral place. Clicks on the road snap to these
/// steps and places: a distance picks the slot it is nearest, an offset across the lane the place it is nearest.
/// </summary>
public readonly record struct RecipeSlots(float First, float Last, float Length)
{
    public static RecipeSlots Of(LevelBuilder level, float length) =>
        new(level.objectsDistance.X, MathF.Max(level.objectsDistance.X, length - level.objectsDistance.Y), length);

    /// <summary>Distance along the track of entry <paramref name="index"/> of a recipe of <paramref name="count"/> entries.</summary>
    public float DistanceOf(int index, int count) => count <= 1 ? First : First + (Last - First) * index / (count - 1);

    /// <summary>The slot nearest <paramref name="distance"/> in a recipe of <paramref name="count"/> entries.</summary>
    public int SlotAt(float distance, int count)
    {
        if (count <= 1 || Last <= First)
            return 0;
        var slot = (int)MathF.Round((distance - First) / (Last - First) * (count - 1));
        return Math.Clamp(slot, 0, count - 1);
    }

    /// <summary>The single place nearest <paramref name="lateral"/> (the offset across the lane from its centre).</summary>
    public static SpawnType PlaceAt(float lateral)
    {
        var best = SpawnType.Unset;
        foreach (var type in (ReadOnlySpan<SpawnType>)[SpawnType.Unset, SpawnType.Left, SpawnType.Right])
        {
            if (MathF.Abs(lateral - ObjectSpawner.LateralOffsets(type)[0].X) < MathF.Abs(lateral - ObjectSpawner.LateralOffsets(best)[0].X))
                best = type;
        }

        return best;
    }
}
