using Infrastructure.Services.Shop;

namespace Data;

/// <summary>One shop category: the selected item's index and one record per configured item, by position.</summary>
public sealed class ShopCategorySaveData
{
    public ShopCategory category;
    public int selectedSkin;
    public List<ShopItemSaveData> items = [];
}
