/*
 * Serves configuration to the game from plain properties instead of loaded assets. A test replaces
 * or fills a property, and the matching getter hands out that same instance, so later changes to
 * it are seen by the code under test. Static helpers build level catalogues from a short string,
 * for tests that care about the order and kind of levels only.
 */
using Entities.Clothes;
using Entities.MorphsBuilder;
using HomeBuild;
using Infrastructure.Services.FX;
using Infrastructure.Services.Relationship;
using Infrastructure.Services.Shop;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Runner.Pets;
using SO.GlobalSettings;
using SO.LevelBuilder;
using SO.Locations;

namespace Game.Tests.Doubles;

/// <summary>Configuration assets a test sets up in code.</summary>
internal sealed class TestStaticData : IStaticDataService
{
    public ScenesData Scenes { get; set; } = new();
    public LevelsStorage Levels { get; set; } = new();
    public MetaSettings Meta { get; set; } = new();
    public HomeData Home { get; set; } = new();
    public ShopData Shop { get; set; } = new();
    public RelationshipData Relationship { get; set; } = new();
    public PetsStorage Pets { get; set; } = new();
    public OutfitsStorage Outfits { get; set; } = new();
    public OutfitsStorage PetOutfits { get; set; } = new();
    public SoundsData Sounds { get; set; } = new();
    public FxSettings Fx { get; set; } = new();
    public SkinColorsData SkinColors { get; set; } = new();
    public CustomizersData Customizers { get; set; } = new();

    /// <summary>
    /// Nothing to load: the properties hold usable empty objects from construction, so the getters
    /// work before or without this call.
    /// </summary>
    public void Load()
    {
    }

    public ScenesData ForScenes() => Scenes;

    public LevelsStorage ForLevelsStorage() => Levels;

    public LevelBuilder ForLevel(int index) => Levels.GetLevelData(index);

    public MetaSettings ForGameplaySettings() => Meta;

    public FxSettings ForFXSettings() => Fx;

    public SoundsData FoSoundsData() => Sounds;

    /// <summary>
    /// Builds a new empty object per call, as the location storage getter does, so changes made to
    /// one result don't show up in the next.
    /// </summary>
    public EntitiesData ForEntities() => new();

    public SkinColorsData ForSkinColors() => SkinColors;

    public LocationStorage ForLocationStorage() => new();

    public RelationshipData ForRelationshipData() => Relationship;

    public HomeData ForHomeData() => Home;

    public PetsStorage ForPetStorage() => Pets;

    public PetData? ForPet(PetID id) => Pets.GetPetData(id);

    public ShopData ForShop() => Shop;

    public OutfitsStorage ForOutfitsStorage() => Outfits;

    /// <summary>
    /// Both pet level types share one storage; any other type gets null, which callers must handle.
    /// </summary>
    public OutfitsStorage? ForOutfitsStorage(LevelType levelType) => levelType switch
    {
        LevelType.Regular => Outfits,
        LevelType.PetGrow or LevelType.PetCustomize => PetOutfits,
        _ => null,
    };

    public CustomizersData ForCustomizersData() => Customizers;

    /// <summary>A catalogue from a layout: 'G' a pet-growing level, 'C' a pet-customizing one (each new), any other character a regular level (the same character, the same level).</summary>
    public static LevelsStorage Catalogue(string layout, bool randomAfterLoop = false)
    {
        // Remembers the regular level made for a character, so that a repeated character yields
        // the same instance and not just an equal one.
        var byName = new Dictionary<char, LevelBuilder>();
        var levels = new LevelBuilder[layout.Length];
        for (var i = 0; i < layout.Length; i++)
        {
            var c = layout[i];
            // The layout "aGaG" gives four entries: positions 0 and 2 are one shared regular
            // level, while 1 and 3 are two separate pet-growing levels. Only capital G and C are
            // special; the assignment inside the last arm both stores and returns the new level.
            levels[i] = c switch
            {
                'G' => Level(LevelType.PetGrow),
                'C' => Level(LevelType.PetCustomize),
                _ => byName.TryGetValue(c, out var same) ? same : byName[c] = Level(LevelType.Regular),
            };
        }

        return new LevelsStorage { levels = levels, randomAfterLoop = randomAfterLoop };
    }

    /// <summary>
    /// Sets just the type and track in the metadata; the rest keeps the defaults of the new object.
    /// </summary>
    public static LevelBuilder Level(LevelType type, LevelTrackType track = LevelTrackType.Double) =>
        new() { metaData = new LevelMetaData { levelType = type, levelTrackType = track } };
}
