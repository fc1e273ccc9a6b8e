using Entities.MorphsBuilder;
using Runner.Pets;

namespace Entities.Clothes;

/// <summary>The garments and skin colours of one pet.</summary>
public sealed class PetOutfitSet : OutfitSet
{
    public PetID type;
    public List<SkinColorType> skinColors = [];

    /// <summary>The colour at <paramref name="index"/>, or <see cref="SkinColorType.Unset"/> past the end.</summary>
    public SkinColorType GetSkinColor(int index) => index >= 0 && index < skinColors.Count ? skinColors[index] : SkinColorType.Unset;
}
