namespace Infrastructure.Services.Shop;

/// <summary>Tabs of the shop.</summary>
public enum ShopCategory
{
    DanceAnimation = 0,
    Beau = 1,
}
