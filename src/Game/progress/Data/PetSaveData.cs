using Entities.MorphsBuilder;
using Runner.Pets;

namespace Data;

/// <summary>One owned pet: its garments, colour and whether it stands at home.</summary>
public sealed class PetSaveData
{
    public PetID id;
    public List<int>? clothesIndexes;
    public SkinColorType colorType;
    public bool placedAtHome;
}
