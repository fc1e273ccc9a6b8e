using Infrastructure.Services.Shop;

namespace HomeBuild;

/// <summary>One room of the home configuration.</summary>
public sealed class RoomData
{
    /// <summary>Open on a new game.</summary>
    public bool opened;
    public BuyState buyState;
    public float price;

    /// <summary>How many items must stand in the previous room before this room's marker is shown.</summary>
    public int unlockOnIndex;
    public List<RoomItemData> objects = [];
}
