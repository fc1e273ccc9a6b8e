/*
 * Checks that a save with out-of-range reward or relationship numbers still loads, with each bad
 * number moved to the nearest valid one. Each case writes a serialized progress record into an
 * in-memory store and boots a game on it, so the values pass through the real load path. The test
 * then reads the results from the services and counts the warnings in the game's log.
 */
using Engine.Core;
using Engine.Storage;
using Infrastructure.Services.Relationship;
using Infrastructure.Services.Rewards;
using Infrastructure.Services.StaticData;

namespace Game.Tests.Meta;

/// <summary>A save whose reward track or relationship is out of range (past the configured ends too) loads with the nearest valid values.</summary>
public sealed class SavedMetaRepairTests
{
    /// <summary>
    /// The second case stores index -3 and fill 1.7, which load as 0 and 1 with one warning each.
    /// The last case is wholly valid and must load unchanged without a warning about these fields.
    /// </summary>
    [Theory]
    [InlineData(99, 0.5f, 0, 0.5f, true, false)]
    [InlineData(-3, 1.7f, 0, 0.2f, true, true)]
    [InlineData(2, -0.4f, 9, -1f, false, true)]
    [InlineData(1, 0.3f, 2, 0.4f, false, false)]
    public void Out_of_range_track_and_relationship_load_as_the_nearest_valid_values_and_keep_the_rest(
        int rewardIndex, float rewardFill, int stage, float fill, bool badIndex, bool badFill)
    {
        var data = new Data.PlayerProgress();
        // Money lies outside the damaged sections, so reading 4321 back shows that repairing them
        // did not reset the whole save.
        data.metaData.money = 4321f;
        data.metaData.guideShowed = true;
        (data.rewardData.rewardIndex, data.rewardData.rewardFill) = (rewardIndex, rewardFill);
        (data.relationshipData.stageIndex, data.relationshipData.fill) = (stage, fill);
        var store = PreferenceStore.InMemory();
        store.SetString("Progress", JsonRecords.Serialize(data));

        using var game = new GameHost(store).Boot();
        var rewards = GameHost.Service<IRewardService>();
        var relationship = GameHost.Service<IRelationshipService>();
        // The upper limits come from the loaded configuration, so the expected values follow a
        // change in the number of rewards or stages.
        var lastReward = GameHost.Service<IStaticDataService>().ForHomeData().RewardsCount - 1;
        var lastStage = relationship.Data.stages.Length - 1;

        Assert.Equal(Math.Clamp(rewardIndex, 0, lastReward), rewards.RewardIndex);
        Assert.Equal(Math.Clamp(rewardFill, 0f, 1f), rewards.RewardFill);
        Assert.Equal(Math.Clamp(stage, 0, lastStage), relationship.SaveData.stageIndex);
        Assert.Equal(Math.Clamp(fill, 0f, 1f), relationship.SaveData.fill);
        Assert.Equal(4321f, GameHost.Service<Infrastructure.Services.Money.IMoneyService>().Money);
        var warnings = game.Log.Messages(LogLevel.Warning).ToList();
        Assert.Equal(badIndex ? 1 : 0, warnings.Count(w => w.Contains("\"rewardData.rewardIndex\"", StringComparison.Ordinal)));
        Assert.Equal(badFill ? 1 : 0, warnings.Count(w => w.Contains("\"rewardData.rewardFill\"", StringComparison.Ordinal)));
        // The stage limit is only known after boot, so this expectation is computed here, not
        // passed in as a flag.
        Assert.Equal(stage > lastStage || stage < 0 ? 1 : 0, warnings.Count(w => w.Contains("\"relationshipData.stageIndex\"", StringComparison.Ordinal)));
        Assert.Equal(fill is < 0f or > 1f ? 1 : 0, warnings.Count(w => w.Contains("\"relationshipData.fill\"", StringComparison.Ordinal)));
    }
}
