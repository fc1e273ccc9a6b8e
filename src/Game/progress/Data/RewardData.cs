namespace Data;

/// <summary>The reward track's position and the rewards got so far.</summary>
public sealed class RewardData
{
    public int rewardIndex;
    public float rewardFill;
    public List<RewardItemSaveData> items = [];
}
