using Infrastructure.Services.PersistentProgress;

namespace Infrastructure.Services.Shop;

/// <summary>The shop's items, what is unlocked and what is selected per category, kept in the progress record.</summary>
public interface IShopService : IService, ISavedProgress
{
    /// <summary>Raised with the category and index when a selection is made or restored.</summary>
    event Action<ShopCategory, int>? OnSelectItem;

    ShopData Data { get; }

    void UnlockItem(ShopCategory category, int index);

    void UnlockItem(ShopItemConfig config);

    void SelectItem(ShopCategory category, int index);

    IReadOnlyList<ShopItemConfig> GetItemsByCategory(ShopCategory category);

    int GetSelectedIndex(ShopCategory category);

    ShopItemConfig? GetSelectedItem(ShopCategory category);

    ShopItemConfig? GetItem(ShopCategory category, int index);

    bool HasOpenedCategory(ShopCategory category);
}
