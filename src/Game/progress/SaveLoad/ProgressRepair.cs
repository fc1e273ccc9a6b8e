using Data;
using Engine.Core;

namespace Infrastructure.Services.SaveLoad;

/// <summary>
/// Puts impossible values of a loaded progress record back to the nearest valid one, with one warning per field,
/// so a damaged save never leaves the player stuck (a level number of 0 would walk the level index off the catalogue).
/// </summary>
public static class ProgressRepair
{
    /// <summary>Repairs <paramref name="progress"/> in place for a catalogue of <paramref name="levelCount"/> levels.</summary>
    public static void Repair(PlayerProgress progress, int levelCount, Log log)
    {
        var level = progress.levelData;
        if (level.levelDataIndex < 0 || level.levelDataIndex >= Math.Max(levelCount, 1))
        {
            log.Warning($"Stored level index {level.levelDataIndex} is outside the catalogue of {levelCount} levels; playing catalogue level 0.");
            level.levelDataIndex = 0;
        }

        if (level.levelLoopIndex < 1)
        {
            Report(log, "levelData.levelLoopIndex", level.levelLoopIndex, 1);
            level.levelLoopIndex = 1;
        }

        ClampField(log, "metaData.money", ref progress.metaData.money, float.MaxValue);
        ClampField(log, "relationshipData.fill", ref progress.relationshipData.fill, 1f);
        ClampField(log, "rewardData.rewardFill", ref progress.rewardData.rewardFill, 1f);
        ClampField(log, "relationshipData.stageIndex", ref progress.relationshipData.stageIndex);
        ClampField(log, "rewardData.rewardIndex", ref progress.rewardData.rewardIndex);
        RepairHome(progress.homeData, log);
    }

    private static void RepairHome(HomeData home, Log log)
    {
        var position = home.lastOpenedPosition;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z))
        {
            Report(log, "homeData.lastOpenedPosition", position, System.Numerics.Vector3.Zero);
            home.lastOpenedPosition = System.Numerics.Vector3.Zero;
        }

        var rooms = home.roomsData ?? [];
        for (var r = 0; r < rooms.Count; r++)
        {
            ClampField(log, $"homeData.roomsData[{r}].price", ref rooms[r].price, float.MaxValue);
            for (var o = 0; o < rooms[r].objects.Count; o++)
                ClampField(log, $"homeData.roomsData[{r}].objects[{o}].price", ref rooms[r].objects[o].price, float.MaxValue);
        }
    }

    /// <summary>NaN and anything below 0 become 0, anything above <paramref name="max"/> (positive infinity too) becomes <paramref name="max"/>.</summary>
    private static void ClampField(Log log, string field, ref float value, float max)
    {
        var fixedValue = float.IsNaN(value) || value < 0f ? 0f : Math.Min(value, max);
        if (fixedValue.Equals(value))
            return;
        Report(log, field, value, fixedValue);
        value = fixedValue;
    }

    private static void ClampField(Log log, string field, ref int value)
    {
        if (value >= 0)
            return;
        Report(log, field, value, 0);
        value = 0;
    }

    private static void Report(Log log, string field, object stored, object repaired) =>
        log.Warning($"Stored progress field \"{field}\" held the impossible value {stored}; using {repaired}.");
}
