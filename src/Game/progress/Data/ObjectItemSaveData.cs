using HomeBuild;

namespace Data;

/// <summary>One furniture item of a room.</summary>
public sealed class ObjectItemSaveData
{
    public HomeItemID id;
    public bool unlocked;
    public float price;
    public int upgradeIndex;
}
