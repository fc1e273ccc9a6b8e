/*
 * Gives StaticDataService the path under which it prefetches and then loads each configuration
 * asset, with the same type in both steps. A path that leads to no file logs an error and yields a
 * default object; for ScenesData, SoundsData and EntitiesData it also keeps the game from
 * starting.
 */
namespace Infrastructure.Services.StaticData;

/// <summary>Resource paths of the global configuration assets, in loading order.</summary>
public static class AssetPath
{
    public const string ScenesData = "Gameplay/_GlobalSettings/Scenes Data";
    public const string LevelsStorage = "Gameplay/Level Builder/_LevelsStorage";
    public const string MetaSettings = "Gameplay/_GlobalSettings/Meta Settings";
    public const string FXSettings = "Gameplay/_GlobalSettings/FxSettings";
    public const string SoundsData = "Gameplay/_GlobalSettings/Sounds Data";
    public const string EntitiesData = "Gameplay/_GlobalSettings/Entities Data";
    public const string LocationsStorage = "Gameplay/Runner/Locations/_Location Storage";
    public const string HomeData = "Gameplay/HomeBuild/_HomeData";
    public const string RelationshipData = "Gameplay/Runner/Relationship Data";
    public const string PetsStorage = "Gameplay/Pets/_Pets Storage";
    /// <summary>
    /// Loaded as the same OutfitsStorage type as the runners' outfits, but handed out only for the
    /// two pet level types.
    /// </summary>
    public const string PetsOutfitStorage = "Gameplay/Pets/Outfits/_PetsOutfitsStorage";
    public const string SkinColorsData = "Gameplay/Runner/Customization/Skin Colors Data";
    public const string ShopData = "Gameplay/Shop/Shop Data";
    public const string OutfitsStorage = "Gameplay/Runner/Outfits/_Outfits Storage";
    public const string CustomizersData = "Gameplay/Runner/Customization/Customizers Data";
}
