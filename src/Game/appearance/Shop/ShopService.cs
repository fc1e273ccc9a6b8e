using Data;

namespace Infrastructure.Services.Shop;

/// <summary>
/// The shop's run-time state over the progress's <see cref="ShopSaveData"/>; saved items are matched to configured
/// ones by position. A save that lacks a category or items (the configuration grew since) gets records for them,
/// made from the configuration as a new game would. A saved selection of a locked or unknown item falls back to the
/// default item.
/// </summary>
public class ShopService : IShopService
{
    private readonly ShopData _data;
    private readonly Dictionary<ShopCategory, ShopCategoryConfig> _items = [];
    private readonly List<ShopCategory> _categories = [];
    private ShopSaveData _saveData = new();

    public ShopService(ShopData data)
    {
        _data = data;
        foreach (var categoryData in _data.items)
        {
            if (_items.ContainsKey(categoryData.category))
                continue;
            var config = new ShopCategoryConfig();
            foreach (var item in categoryData.items)
                config.items.Add(new ShopItemConfig(item.Copy(), categoryData.category));
            _items[categoryData.category] = config;
            _categories.Add(categoryData.category);
        }
    }

    public event Action<ShopCategory, int>? OnSelectItem;

    public ShopData Data => _data;

    public virtual void LoadProgress(PlayerProgress progress)
    {
        _saveData = progress.shopData;
        foreach (var category in _categories)
        {
            var config = _items[category];
            var saved = _saveData.CategorySaveData(category);
            if (saved is null)
            {
                saved = new ShopCategorySaveData { category = category };
                _saveData.categories.Add(saved);
            }

            for (var i = 0; i < config.items.Count; i++)
            {
                if (i >= saved.items.Count)
                    saved.items.Add(new ShopItemSaveData { unlocked = config.items[i].data.unlocked });
                config.items[i].Initialize(saved.items[i]);
            }

            // A saved selection of an item that does not exist or is not unlocked shows the default item.
            var selected = saved.selectedSkin;
            config.selectedIndex = selected >= 0 && selected < config.items.Count && config.items[selected].Unlocked ? selected : 0;

            OnSelectItem?.Invoke(category, config.selectedIndex);
        }
    }

    public virtual void UpdateProgress(PlayerProgress progress)
    {
        foreach (var category in _categories)
        {
            var config = _items[category];
            var saved = _saveData.CategorySaveData(category);
            if (saved is null)
                continue;
            saved.selectedSkin = config.selectedIndex;
            for (var i = 0; i < config.items.Count && i < saved.items.Count; i++)
                saved.items[i].unlocked = config.items[i].Unlocked;
        }

        progress.shopData = _saveData;
    }

    public virtual void UnlockItem(ShopCategory category, int index) => GetItem(category, index)?.Unlock();

    public virtual void UnlockItem(ShopItemConfig config) => config.Unlock();

    public virtual void SelectItem(ShopCategory category, int index)
    {
        if (!_items.TryGetValue(category, out var config))
            return;
        config.selectedIndex = index;
        OnSelectItem?.Invoke(category, index);
    }

    public IReadOnlyList<ShopItemConfig> GetItemsByCategory(ShopCategory category) =>
        _items.TryGetValue(category, out var config) ? config.items : [];

    public int GetSelectedIndex(ShopCategory category) => _items.TryGetValue(category, out var config) ? config.selectedIndex : 0;

    public ShopItemConfig? GetSelectedItem(ShopCategory category) => GetItem(category, GetSelectedIndex(category));

    public ShopItemConfig? GetItem(ShopCategory category, int index)
    {
        var items = GetItemsByCategory(category);
        return index >= 0 && index < items.Count ? items[index] : null;
    }

    public bool HasOpenedCategory(ShopCategory category)
    {
        foreach (var item in GetItemsByCategory(category))
        {
            if (item.Unlocked)
                return true;
        }

        return false;
    }
}
