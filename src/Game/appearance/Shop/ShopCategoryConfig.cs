namespace Infrastructure.Services.Shop;

/// <summary>A shop category at run time: the selected index and its items.</summary>
public sealed class ShopCategoryConfig
{
    public int selectedIndex;
    public readonly List<ShopItemConfig> items = [];
}
