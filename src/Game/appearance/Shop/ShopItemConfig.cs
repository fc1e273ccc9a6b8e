using Data;

namespace Infrastructure.Services.Shop;

/// <summary>A shop item at run time: its configuration and its saved unlocked flag.</summary>
public sealed class ShopItemConfig
{
    public readonly SkinItemData data;
    private ShopItemSaveData _saveData;
    private readonly ShopCategory _category;

    public ShopItemConfig(SkinItemData data, ShopCategory category)
    {
        this.data = data;
        _category = category;
        _saveData = new ShopItemSaveData { unlocked = data.unlocked };
    }

    public BuyState BuyState => data.buyState;

    public ShopCategory Category => _category;

    public bool Unlocked
    {
        get => _saveData.unlocked;
        set => _saveData.unlocked = value;
    }

    /// <summary>Binds the item to its record in the saved progress.</summary>
    public void Initialize(ShopItemSaveData saveData) => _saveData = saveData;

    public void Unlock() => _saveData.unlocked = true;
}
