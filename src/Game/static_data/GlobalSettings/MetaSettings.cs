namespace SO.GlobalSettings;

/// <summary>Money, reward-track and rating tuning.</summary>
public sealed class MetaSettings
{
    public float startMoney;
    public float makeupBuyPrice = 500f;

    /// <summary>Per cent added to the reward track per won level.</summary>
    public float rewardFillStep = 15f;

    /// <summary>Per cent added to the reward track for watching a rewarded advert.</summary>
    public float rewardAddForRV = 20f;
    public RatingData ratingData;
}
