namespace Data;

/// <summary>One room of the home, in the order of the home configuration.</summary>
public sealed class RoomSaveData
{
    public bool opened;
    public float price;
    public int openedItems;
    public List<ObjectItemSaveData> objects = [];
}
