using Entities.Clothes;

namespace Data;

/// <summary>One worn garment: its outfit, category and index in the category.</summary>
public sealed class ClothSaveData
{
    public OutfitType type;
    public ClothCategory category;
    public int index;
}
