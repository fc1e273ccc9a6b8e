using Engine.Core;
using Engine.Storage;
using Entities.Clothes;
using Entities.MorphsBuilder;
using HomeBuild;
using Infrastructure.AssetManagement;
using Infrastructure.Services.FX;
using Infrastructure.Services.Relationship;
using Infrastructure.Services.Shop;
using Infrastructure.Services.Sounds;
using Runner.Pets;
using SO.GlobalSettings;
using SO.LevelBuilder;
using SO.Locations;

namespace Infrastructure.Services.StaticData;

/// <summary>
/// Loads the fifteen global configuration assets from the resources, in a fixed order. A missing or malformed asset is
/// logged as an error naming the file and the field, and its constructor defaults stand in for it; except the scenes,
/// sounds and runner templates, which the game cannot run without: one of those that is unreadable or lacks a field
/// it needs is one error in <see cref="StartErrors"/>, and the game does not start.
/// </summary>
public class StaticDataService : IStaticDataService
{
    private const string CannotStartNote = "and the game cannot start without it:";

    private readonly Resources _resources;
    private readonly Log _log;

    private ScenesData _scenes = new();
    private LevelsStorage _levelsStorage = new();
    private MetaSettings _metaSettings = new();
    private FxSettings _fxSettings = new();
    private SoundsData _soundsData = new();
    private EntitiesData _entitiesData = new();
    private LocationStorage _locationStorage = new();
    private HomeData _homeData = new();
    private RelationshipData _relationshipData = new();
    private PetsStorage _petsStorage = new();
    private OutfitsStorage _petsOutfitsStorage = new();
    private SkinColorsData _skinColorsData = new();
    private ShopData _shopData = new();
    private OutfitsStorage _outfitsStorage = new();
    private CustomizersData _customizersData = new();

    public StaticDataService(Resources resources, Log log)
    {
        _resources = resources;
        _log = log;
    }

    /// <summary>Assets that could not be loaded, each with the reason; empty after a clean load.</summary>
    public IReadOnlyList<string> LoadErrors => _loadErrors;

    /// <summary>Errors that keep the game from starting (a subset of <see cref="LoadErrors"/>); empty when it can start.</summary>
    public IReadOnlyList<string> StartErrors => _startErrors;

    private readonly List<string> _loadErrors = [];
    private readonly List<string> _startErrors = [];

    /// <summary>
    /// Starts reading the assets <see cref="Load"/> reads, on workers, so that a load soon after finds them parsed
    /// (the program does it while the window opens). What the load then sees is the same, errors included.
    /// </summary>
    public static void Prefetch(Resources resources)
    {
        resources.Prefetch<ScenesData>(AssetPath.ScenesData);
        resources.Prefetch<LevelsStorage>(AssetPath.LevelsStorage);
        resources.Prefetch<MetaSettings>(AssetPath.MetaSettings);
        resources.Prefetch<FxSettings>(AssetPath.FXSettings);
        resources.Prefetch<SoundsData>(AssetPath.SoundsData);
        resources.Prefetch<EntitiesData>(AssetPath.EntitiesData);
        resources.Prefetch<LocationStorage>(AssetPath.LocationsStorage);
        resources.Prefetch<HomeData>(AssetPath.HomeData);
        resources.Prefetch<RelationshipData>(AssetPath.RelationshipData);
        resources.Prefetch<PetsStorage>(AssetPath.PetsStorage);
        resources.Prefetch<OutfitsStorage>(AssetPath.PetsOutfitStorage);
        resources.Prefetch<SkinColorsData>(AssetPath.SkinColorsData);
        resources.Prefetch<ShopData>(AssetPath.ShopData);
        resources.Prefetch<OutfitsStorage>(AssetPath.OutfitsStorage);
        resources.Prefetch<CustomizersData>(AssetPath.CustomizersData);
    }

    public virtual void Load()
    {
        _loadErrors.Clear();
        _startErrors.Clear();
        _scenes = LoadRequired<ScenesData>(AssetPath.ScenesData, s => s.MissingField());
        _levelsStorage = LoadAsset<LevelsStorage>(AssetPath.LevelsStorage);
        _metaSettings = LoadAsset<MetaSettings>(AssetPath.MetaSettings);
        _fxSettings = LoadAsset<FxSettings>(AssetPath.FXSettings);
        ReportBadEffects();
        _soundsData = LoadRequired<SoundsData>(AssetPath.SoundsData, s => s.MissingField());
        _entitiesData = LoadRequired<EntitiesData>(AssetPath.EntitiesData, e => e.MissingField());
        _locationStorage = LoadAsset<LocationStorage>(AssetPath.LocationsStorage);
        _homeData = LoadAsset<HomeData>(AssetPath.HomeData);
        _relationshipData = LoadAsset<RelationshipData>(AssetPath.RelationshipData);
        _petsStorage = LoadAsset<PetsStorage>(AssetPath.PetsStorage);
        _petsOutfitsStorage = LoadAsset<OutfitsStorage>(AssetPath.PetsOutfitStorage);
        _skinColorsData = LoadAsset<SkinColorsData>(AssetPath.SkinColorsData);
        _shopData = LoadAsset<ShopData>(AssetPath.ShopData);
        _outfitsStorage = LoadAsset<OutfitsStorage>(AssetPath.OutfitsStorage);
        _customizersData = LoadAsset<CustomizersData>(AssetPath.CustomizersData);
    }

    public ScenesData ForScenes() => _scenes;

    public LevelsStorage ForLevelsStorage() => _levelsStorage;

    public LevelBuilder ForLevel(int index) => _levelsStorage.GetLevelData(index);

    public MetaSettings ForGameplaySettings() => _metaSettings;

    public FxSettings ForFXSettings() => _fxSettings;

    public SoundsData FoSoundsData() => _soundsData;

    public EntitiesData ForEntities() => _entitiesData;

    public SkinColorsData ForSkinColors() => _skinColorsData;

    public LocationStorage ForLocationStorage() => _locationStorage;

    public RelationshipData ForRelationshipData() => _relationshipData;

    public HomeData ForHomeData() => _homeData;

    public PetsStorage ForPetStorage() => _petsStorage;

    public PetData? ForPet(PetID id) => _petsStorage.GetPetData(id);

    public ShopData ForShop() => _shopData;

    public OutfitsStorage ForOutfitsStorage() => _outfitsStorage;

    public OutfitsStorage? ForOutfitsStorage(LevelType levelType) => levelType switch
    {
        LevelType.Regular => _outfitsStorage,
        LevelType.PetGrow or LevelType.PetCustomize => _petsOutfitsStorage,
        _ => null,
    };

    public CustomizersData ForCustomizersData() => _customizersData;

    /// <summary>Bad entries of the effects table are reported and left out; the others play.</summary>
    private void ReportBadEffects()
    {
        var problems = new List<ContentProblem>();
        _fxSettings.Check(AssetPath.FXSettings, problems);
        ContentAsset.Report(_log, problems);
    }

    private T LoadAsset<T>(string path) where T : new()
    {
        try
        {
            if (_resources.TryLoad<T>(path, out var asset))
                return asset;
            Fail($"Configuration asset \"{path}\" not found at \"{_resources.FileOf(path)}\"; using its defaults.");
        }
        catch (ResourceLoadException exception)
        {
            Fail($"Configuration asset \"{path}\" could not be loaded: {exception.Message}; using its defaults.");
        }

        return new T();
    }

    private T LoadRequired<T>(string path, Func<T, string?> missingField) where T : new()
    {
        var file = _resources.FileOf(path);
        try
        {
            if (!_resources.TryLoad<T>(path, out var asset))
            {
                FailStart($"Configuration asset \"{path}\" was not found, {CannotStartNote} \"{file}\" is missing.");
                return new T();
            }

            if (missingField(asset) is { } field)
                FailStart($"Configuration asset \"{path}\" lacks a field, {CannotStartNote} \"{file}\" has no \"{field}\".");
            return asset;
        }
        catch (ResourceLoadException exception)
        {
            FailStart($"Configuration asset \"{path}\" could not be loaded, {CannotStartNote} {exception.Message}");
            return new T();
        }
    }

    private void FailStart(string message)
    {
        _startErrors.Add(message);
        Fail(message);
    }

    private void Fail(string message)
    {
        _loadErrors.Add(message);
        _log.Error(message);
    }
}
