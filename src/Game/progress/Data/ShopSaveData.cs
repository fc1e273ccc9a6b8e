using Infrastructure.Services.Shop;

namespace Data;

/// <summary>Unlocked shop items and the selection, one entry per configured category.</summary>
public sealed class ShopSaveData
{
    public List<ShopCategorySaveData> categories = [];

    /// <summary>The first entry of <paramref name="category"/>, or null.</summary>
    public ShopCategorySaveData? CategorySaveData(ShopCategory category) => categories.Find(c => c.category == category);
}
