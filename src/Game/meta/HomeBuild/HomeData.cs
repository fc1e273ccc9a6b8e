namespace HomeBuild;

/// <summary>
/// The home configuration: rooms in house order, the reward-track items and where they go, and every home item.
/// The reward sequence is every <see cref="rewardsData"/> entry's objects, concatenated in order.
/// </summary>
public sealed class HomeData
{
    public List<RoomData> rooms = [];
    public List<RewardItemData> rewardsData = [];
    public string fillItemTemplate = "";
    public int startFillItems = 3;
    public int addFillItemsOnUnlock = 2;
    public List<HomeItemData> items = [];

    /// <summary>Length of the reward sequence.</summary>
    public int RewardsCount => rewardsData.Sum(r => r.objects.Count);

    public HomeItemData? GetItem(int roomIndex, int objIndex)
    {
        var objects = rooms[roomIndex].objects;
        return objIndex >= 0 && objIndex < objects.Count ? GetItem(objects[objIndex].id) : null;
    }

    public HomeItemData? GetItem(HomeItemID id) => items.Find(i => i.id == id);

    public RoomItemData GetRoomItemData(int roomIndex, int objIndex) => rooms[roomIndex].objects[objIndex];

    public RoomItemData? GetRoomItemData(int roomIndex, HomeItemID id) => rooms[roomIndex].objects.Find(o => o.id == id);

    /// <summary>The position in <see cref="rewardsData"/> of the first entry holding <paramref name="id"/>, or -1.</summary>
    public int GetRoomIndexOfReward(HomeItemID id) => rewardsData.FindIndex(r => r.objects.Exists(o => o.id == id));

    public RoomItemData? GetRewardRoomData(int roomIndex, HomeItemID id) =>
        rewardsData.Find(r => r.roomIndex == roomIndex)?.objects.Find(o => o.id == id);

    public bool IsAsReward(HomeItemID id) => GetRoomIndexOfReward(id) >= 0;

    /// <summary>Whether a reward follows the one at <paramref name="index"/>.</summary>
    public bool MoreAvailableRewards(int index) => index < RewardsCount - 1;

    /// <summary>The item of reward number <paramref name="index"/>, or null past the end of the sequence.</summary>
    public HomeItemData? GetRewardItem(int index)
    {
        if (index < 0)
            return null;
        foreach (var reward in rewardsData)
        {
            if (index < reward.objects.Count)
                return GetItem(reward.objects[index].id);
            index -= reward.objects.Count;
        }

        return null;
    }
}
