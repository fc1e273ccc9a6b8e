namespace Infrastructure.Services.Shop;

/// <summary>The shop: the money paid for one rewarded advert and the categories in display order.</summary>
public sealed class ShopData
{
    public float rewardAmount = 400f;
    public List<ShopCategoryData> items = [];
}
