namespace Data;

/// <summary>The pets the player owns; each pet has at most one entry.</summary>
public sealed class PetsSaveData
{
    public List<PetSaveData> pets = [];
}
