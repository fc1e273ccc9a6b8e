using Entities.Clothes;
using Entities.MorphsBuilder;
using Infrastructure.Services;

namespace Entities;

/// <summary>The configuration the look's components read when a scene builds them: outfits, skin colours and gate values.</summary>
public interface ILookConfiguration : IService
{
    /// <summary>The runners' outfits.</summary>
    OutfitsStorage ForOutfitsStorage();

    SkinColorsData ForSkinColors();

    CustomizersData ForCustomizersData();
}
