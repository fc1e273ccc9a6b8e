namespace Data;

/// <summary>A reward taken from the reward track, and whether the home has placed it yet.</summary>
public sealed class RewardItemSaveData
{
    public int index;
    public bool inHomeOpened;
}
