namespace HomeBuild;

/// <summary>Reward-track items placed in one room, in reward order.</summary>
public sealed class RewardItemData
{
    public int roomIndex;
    public List<RoomItemData> objects = [];
}
