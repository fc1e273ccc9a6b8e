using Entities.Clothes;
using Entities.MorphsBuilder;
using HomeBuild;
using Infrastructure.Services.FX;
using Infrastructure.Services.Relationship;
using Infrastructure.Services.Shop;
using Runner.Pets;
using SO.GlobalSettings;
using SO.LevelBuilder;
using SO.Locations;

namespace Infrastructure.Services.StaticData;

/// <summary>The designers' configuration assets, loaded once at start-up and never changed.</summary>
public interface IStaticDataService : IService
{
    void Load();

    ScenesData ForScenes();

    LevelsStorage ForLevelsStorage();

    LevelBuilder ForLevel(int index);

    MetaSettings ForGameplaySettings();

    FxSettings ForFXSettings();

    SoundsData FoSoundsData();

    EntitiesData ForEntities();

    SkinColorsData ForSkinColors();

    LocationStorage ForLocationStorage();

    RelationshipData ForRelationshipData();

    HomeData ForHomeData();

    PetsStorage ForPetStorage();

    PetData? ForPet(PetID id);

    ShopData ForShop();

    /// <summary>The runners' outfits.</summary>
    OutfitsStorage ForOutfitsStorage();

    /// <summary>The runners' outfits for <see cref="LevelType.Regular"/>, the pets' for pet levels, null otherwise.</summary>
    OutfitsStorage? ForOutfitsStorage(LevelType levelType);

    CustomizersData ForCustomizersData();
}
