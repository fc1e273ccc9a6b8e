namespace Infrastructure.Services.Shop;

/// <summary>A shop tab and its items in display order.</summary>
public sealed class ShopCategoryData
{
    public ShopCategory category;
    public List<SkinItemData> items = [];
}
