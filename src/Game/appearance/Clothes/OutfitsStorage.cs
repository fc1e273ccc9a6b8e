using Runner.Pets;
using SO.LevelBuilder;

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

    public ClothItemData? GetClothData(LevelMetaData levelMeta, ClothCategory category, OutfitType type, int indexInCategory) =>
        levelMeta.levelType == LevelType.PetCustomize
            ? GetPetSet(levelMeta.petID)?.GetCloth(category, indexInCategory)
            : GetEntitySet(type)?.GetCloth(category, 0);
}
