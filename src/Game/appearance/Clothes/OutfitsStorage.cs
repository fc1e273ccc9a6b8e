using Runner.Pets;

namespace Entities.Clothes;

/// <summary>
/// An outfit catalogue. Runner and pet outfits are kept in two typed lists, because a stored record names no run-time
/// type; <see cref="Sets"/> gives them as one sequence.
/// </summary>
public sealed class OutfitsStorage
{
    public List<EntityOutfitSet> entityOutfits = [];
    public List<PetOutfitSet> petOutfits = [];

    public IEnumerable<OutfitSet> Sets => entityOutfits.Cast<OutfitSet>().Concat(petOutfits);

    public EntityOutfitSet? GetEntitySet(OutfitType type) => entityOutfits.Find(s => s.type == type);

    public PetOutfitSet? GetPetSet(PetID id) => petOutfits.Find(s => s.type == id);

    public ClothItemData? GetEntityCloth(OutfitType type, ClothCategory category, int indexInCategory) =>
        GetEntitySet(type)?.GetCloth(category, indexInCategory);

    /// <summary>The garment of a pickup: from <paramref name="dressedPet"/>'s outfit when a pet is dressed, else the runner outfit's first of its category.</summary>
    public ClothItemData? GetClothData(PetID? dressedPet, ClothCategory category, OutfitType type, int indexInCategory) =>
        dressedPet is { } pet
            ? GetPetSet(pet)?.GetCloth(category, indexInCategory)
            : GetEntitySet(type)?.GetCloth(category, 0);
}
