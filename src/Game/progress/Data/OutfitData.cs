namespace Data;

/// <summary>The player's saved outfit.</summary>
public sealed class OutfitData
{
    public List<ClothSaveData> clothes = [];
}
