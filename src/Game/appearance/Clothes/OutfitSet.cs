namespace Entities.Clothes;

/// <summary>The garments of one outfit, in authored order.</summary>
public class OutfitSet
{
    public List<ClothItemData> clothes = [];

    public ClothItemData? GetCloth(int index) => index >= 0 && index < clothes.Count ? clothes[index] : null;

    /// <summary>The <paramref name="index"/>-th garment of <paramref name="category"/>, or null.</summary>
    public ClothItemData? GetCloth(ClothCategory category, int index)
    {
        var seen = 0;
        foreach (var cloth in clothes)
        {
            if (cloth.category != category)
                continue;
            if (seen == index)
                return cloth;
            seen++;
        }

        return null;
    }

    public int GetIndex(ClothItemData item) => clothes.IndexOf(item);

    /// <summary>Position of <paramref name="item"/> among the garments of its category; -1 when absent.</summary>
    public int GetIndexInCategory(ClothItemData item)
    {
        var seen = 0;
        foreach (var cloth in clothes)
        {
            if (ReferenceEquals(cloth, item))
                return seen;
            if (cloth.category == item.category)
                seen++;
        }

        return -1;
    }
}
