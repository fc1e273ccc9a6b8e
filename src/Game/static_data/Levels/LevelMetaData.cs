using Entities.Clothes;
using Entities.MorphsBuilder;
using Runner.Pets;
using SO.Locations;

namespace SO.LevelBuilder;

/// <summary>The description of a level, copied by value into every component that needs it.</summary>
public record struct LevelMetaData
{
    public LevelType levelType;
    public OutfitType goalOutfit;
    public OutfitType alternativeOutfit;
    public GoalType displayGoalType;
    public LevelTrackType levelTrackType;
    public PetID petID;
    public LocationID locationID;
    public float levelReward;
    public float collectReward;

    /// <summary>Body parts the runner starts without; null (or empty) for a full body.</summary>
    public BodySetupData? bodySetup;
    public float AIChance;

    public readonly bool IsOpponentLevel => levelType == LevelType.Regular && levelTrackType == LevelTrackType.Double;

    public readonly bool IsFreeChoiceLevel => levelType == LevelType.Regular && levelTrackType == LevelTrackType.Single;

    public readonly bool IsPetLevel => levelType is LevelType.PetGrow or LevelType.PetCustomize;

    /// <summary>The pet the level's garments are for: <see cref="petID"/> in pet-dressing levels, null otherwise.</summary>
    public readonly PetID? DressedPet => levelType == LevelType.PetCustomize ? petID : null;

    public readonly bool IsRegularLevel => levelType == LevelType.Regular;

    public readonly bool IsLevel(LevelType type) => levelType == type;

    public readonly bool IsTrack(LevelTrackType trackType) => levelTrackType == trackType;

    public readonly bool IsGoal(GoalType type) => displayGoalType == type;

    public static bool IsRunnerLevel(LevelType type) => type is LevelType.Regular or LevelType.PetGrow or LevelType.PetCustomize;

    public static bool IsHomeLevel(LevelType type) => type == LevelType.HomeBuild;
}
