namespace Runner.Pets;

/// <summary>The pet catalogue, the egg's largest scale and the score needed to win a pet level.</summary>
public sealed class PetsStorage
{
    public List<PetData> petData = [];
    public float maxGrowth = 5f;
    public float passLimit = 30f;

    public PetData? GetPetData(PetID id) => petData.Find(p => p.id == id);
}
