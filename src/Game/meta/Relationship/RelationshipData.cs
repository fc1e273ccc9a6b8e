namespace Infrastructure.Services.Relationship;

/// <summary>The relationship ladder, the dialogs of special levels, and the gauge steps in per cent.</summary>
public sealed class RelationshipData
{
    public RelationShipStage[] stages = [];
    public RelationShipStage eggGrownStage = new();
    public RelationShipStage petCustomizeStage = new();
    public RelationShipStage freeLevelStage = new();
    public RelationShipStage toHomeStage = new();
    public RelationShipStage toEggGrowStage = new();
    public float progressStep = 15f;
    public float bonusRVStep = 30f;

    /// <summary>The stage at <paramref name="index"/>, or null past the end.</summary>
    public RelationShipStage? GetStage(int index) => index >= 0 && index < stages.Length ? stages[index] : null;

    public bool IsLastStage(int index) => index + 1 == stages.Length;
}
