using Entities;
using Entities.Clothes;
using HomeBuild;
using Infrastructure.Services.FX;
using Infrastructure.Services.Relationship;
using Infrastructure.Services.Shop;
using Infrastructure.Services.Sounds;
using Runner.Pets;
using SO.GlobalSettings;
using SO.LevelBuilder;
using SO.Locations;

namespace Infrastructure.Services.StaticData;

/// <summary>The designers' configuration assets, loaded once at start-up and never changed.</summary>
public interface IStaticDataService : ILookConfiguration, IHomeConfiguration
{
    void Load();

    ScenesData ForScenes();

    LevelsStorage ForLevelsStorage();

    LevelBuilder ForLevel(int index);

    MetaSettings ForGameplaySettings();

    FxSettings ForFXSettings();

    SoundsData FoSoundsData();

    EntitiesData ForEntities();

    LocationStorage ForLocationStorage();

    RelationshipData ForRelationshipData();

    PetsStorage ForPetStorage();

    PetData? ForPet(PetID id);

    ShopData ForShop();

    /// <summary>The runners' outfits for <see cref="LevelType.Regular"/>, the pets' for pet levels, null otherwise.</summary>
    OutfitsStorage? ForOutfitsStorage(LevelType levelType);
}
