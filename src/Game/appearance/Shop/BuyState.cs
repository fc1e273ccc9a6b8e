namespace Infrastructure.Services.Shop;

/// <summary>How an item is got: free, bought with money, or for watching a rewarded advert.</summary>
public enum BuyState
{
    Free = 0,
    Buy = 1,
    Reward = 2,
}
