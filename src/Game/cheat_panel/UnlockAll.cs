using Data;
using Runner.Pets;

namespace CheatPanel;

/// <summary>What "Unlock all" gives: every shop item (dances and Beau's outfits), the home with every room, and every pet of the catalogue.</summary>
public static class UnlockAll
{
    public static void Apply(PlayerProgress progress, IEnumerable<PetID> catalogue)
    {
        foreach (var category in progress.shopData.categories)
        {
            foreach (var item in category.items)
                item.unlocked = true;
        }

        progress.homeData.homeOpened = true;
        foreach (var room in progress.homeData.roomsData ?? [])
            room.opened = true;
        foreach (var pet in catalogue)
        {
            if (!progress.petsData.pets.Exists(p => p.id == pet))
                progress.petsData.pets.Add(new PetSaveData { id = pet, clothesIndexes = [], colorType = Entities.MorphsBuilder.SkinColorType.Default });
        }
    }
}
