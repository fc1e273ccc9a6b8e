/*
 * Moves the worn outfit between the character and the player's progress, in the one direction that
 * type selects; the call for the other direction does nothing.
 */
using Data;
using Infrastructure.Services.PersistentProgress;

namespace Entities.Clothes;

/// <summary>A cloth provider that restores the saved outfit (<see cref="SaverType.Reader"/>) or records the worn one (<see cref="SaverType.Writer"/>).</summary>
public class ClothProviderSaver : ClothProvider, ISavedProgress
{
    public SaverType type;

    public virtual void LoadProgress(PlayerProgress progress)
    {
        if (type != SaverType.Reader)
            return;
        // Loops over a copy, so dressing may alter the saved list without breaking the
        // enumeration.
        foreach (var saved in progress.outfitData.clothes.ToArray())
        {
            if (saved is not null)
                ChangeCloth(saved.category, saved.type, saved.index, out _);
        }
    }

    public virtual void UpdateProgress(PlayerProgress progress)
    {
        if (type != SaverType.Writer)
            return;
        // Emptied first, so garments no longer worn drop out of the record.
        progress.outfitData.clothes.Clear();
        foreach (var worn in _currentClothes.Values)
            progress.outfitData.clothes.Add(new ClothSaveData { category = worn.category, type = worn.type, index = worn.index });
    }
}
