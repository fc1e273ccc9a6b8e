namespace Data;

/// <summary>
/// Everything the game remembers between runs, stored as one JSON text. Fields are stored in declaration order;
/// constructing a record creates every sub-record, so a text with missing keys still loads complete.
/// </summary>
public sealed class PlayerProgress
{
    public LevelData levelData = new();
    public MetaData metaData = new();
    public SettingsData settingsData = new();
    public RelationshipSaveData relationshipData = new();
    public HomeData homeData = new();
    public PetsSaveData petsData = new();
    public ShopSaveData shopData = new();
    public RewardData rewardData = new();
    public OutfitData outfitData = new();
}
