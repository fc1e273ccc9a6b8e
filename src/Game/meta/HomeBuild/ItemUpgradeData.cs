namespace HomeBuild;

/// <summary>A home item offered for an upgrade: its configuration, its room and the model standing now.</summary>
public sealed class ItemUpgradeData
{
    public HomeItemData data = new();
    public int roomIndex;
    public int upgradeIndex;
}
