namespace Data;

/// <summary>One shop item.</summary>
public sealed class ShopItemSaveData
{
    public bool unlocked;
}
