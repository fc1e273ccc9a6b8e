/*
 * Rebuilds the pet display at home from the saved progress and writes the pet list back to it.
 * LoadProgress matches the saves to the catalogue, gathers the spawn points, then spawns the owned
 * pets and last the silhouettes. That order matters, since both spawners read the points and the
 * save list filled before them. A pet's catalogue index picks its point, so owned pets and
 * silhouettes share one numbering. Pets not yet marked as placed get an arrival show, and the mark
 * reaches the progress through UpdateProgress.
 */
using System.Numerics;
using Data;
using Engine.Core;
using Engine.Rendering;
using Entities.MorphsBuilder;
using Helpers;
using Infrastructure.Services;
using Infrastructure.Services.FX;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Runner.Cameras;

namespace Runner.Pets;

/// <summary>
/// The pets at home: every owned pet stands at its point in its colour and garments (a newly won one arrives with
/// the camera on it, a pop and confetti, once), and each pet not yet owned shows as a silhouette at its catalogue
/// place. Saved pets the catalogue does not know are left out, with one message.
/// </summary>
public class PetsHolder : Component, ISavedProgress
{
    /// <summary>
    /// Equals the delay and the scaling added together: 1.5 + 0.5 = 2 seconds.
    /// </summary>
    public const float ArrivalFocusSeconds = 2f;
    public const float ArrivalDelaySeconds = 1.5f;
    public const float ArrivalScaleSeconds = 0.5f;

    public Transform? holder;
    public Transform? pointsHolder;
    public float positioningScale = 1f;
    public string previewTemplate = "";
    public ColorMorph? colorMorph;
    public PetClothProvider? clothProvider;

    private readonly List<Transform> _spawnPoints = [];
    private readonly List<PetSaveData> _petSaves = [];
    private readonly List<Pet> _pets = [];
    private IStaticDataService? _staticDataService;
    private IFXService? _fxService;
    private ISoundsService? _soundsService;
    /// <summary>
    /// Ids of the pets arriving in the current load, read later by the first arrival's delayed
    /// callback.
    /// </summary>
    private readonly List<PetID> _arrivals = [];

    public IReadOnlyList<PetSaveData> PetSaves => _petSaves;

    /// <summary>The owned pets standing at home, in save order.</summary>
    public IReadOnlyList<Pet> Pets => _pets;

    protected override void Awake()
    {
        // LoadProgress and the spawners use these services without null checks, so Awake has to
        // run before them.
        _staticDataService = AllServices.Container.Require<IStaticDataService>();
        _fxService = AllServices.Container.Require<IFXService>();
        _soundsService = AllServices.Container.Require<ISoundsService>();
    }

    public virtual void LoadProgress(PlayerProgress progress)
    {
        var catalogue = _staticDataService!.ForPetStorage().petData;
        _petSaves.Clear();
        // Looping over the catalogue puts _petSaves in catalogue order, whatever order the
        // progress holds, and drops ids the catalogue lacks.
        foreach (var pet in catalogue)
        {
            if (progress.petsData.pets.Find(p => p.id == pet.id) is { } saved)
                _petSaves.Add(new PetSaveData { id = saved.id, clothesIndexes = saved.clothesIndexes ?? [], colorType = saved.colorType, placedAtHome = saved.placedAtHome });
        }

        var unknown = progress.petsData.pets.Count(p => catalogue.Find(c => c.id == p.id) is null);
        if (unknown > 0)
            World.Log.Warning($"Pets: {unknown} saved pet(s) are not in the pet catalogue and are left out.");
        CollectSpawnPoints();
        SpawnOwnedPets();
        SpawnSilhouettes(catalogue);
    }

    /// <summary>
    /// Hands over the list itself, including the placedAtHome marks set while spawning. Before
    /// LoadProgress has run, the list is empty and would replace the saved pets.
    /// </summary>
    public virtual void UpdateProgress(PlayerProgress progress) => progress.petsData.pets = _petSaves;

    private void CollectSpawnPoints()
    {
        // Without clearing, a second load would append the same points again.
        _spawnPoints.Clear();
        if (pointsHolder is not null)
            Collect(pointsHolder);
    }

    private void Collect(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            // A point is added before its own children. With A holding A1, followed by B, the
            // indexes are A = 0, A1 = 1, B = 2, so reordering or nesting points in the scene moves
            // pets.
            _spawnPoints.Add(child);
            Collect(child);
        }
    }

    /// <summary>
    /// An index past the last point falls back to pointsHolder, or to this object when that is
    /// unset. Negative indexes are not caught here, so callers must pass zero or more.
    /// </summary>
    private Transform Point(int k) => k < _spawnPoints.Count ? _spawnPoints[k] : pointsHolder ?? Transform;

    private void SpawnOwnedPets()
    {
        _pets.Clear();
        _arrivals.Clear();
        for (var k = 0; k < _petSaves.Count; k++)
        {
            var save = _petSaves[k];
            // A pet skipped here keeps its save entry and its placedAtHome value.
            if (_staticDataService!.ForPet(save.id) is not { } data || !World.Templates.Has(data.template))
                continue;
            // Each pet has its own place, the one its silhouette holds until it is owned.
            var point = Point(Math.Max(0, _staticDataService.ForPetStorage().petData.IndexOf(data)));
            var individual = World.Templates.Has(data.homeHolderTemplate)
                ? World.Templates.Instantiate(data.homeHolderTemplate, point.Position, Quaternion.Identity, holder ?? Transform)
                : World.CreateObject("Pet Holder " + save.id, holder ?? Transform);
            // The plain holder object is created without a position, so it is set here for both
            // branches.
            individual.Transform.Position = point.Position;
            var petObject = World.Templates.Instantiate(data.template, point.Position, point.Rotation, individual.Transform);
            // The scale goes on the pet and not on its holder, because the arrival animates the
            // holder's scale.
            petObject.Transform.LocalScale = new Vector3(positioningScale);
            if (petObject.GetComponent<Pet>() is not { } pet)
                break;
            pet.Initialize(data);
            _pets.Add(pet);
            Customize(pet, save);
            if (!save.placedAtHome)
                Arrive(individual.Transform, pet, data, first: _arrivals.Count == 0);
            save.placedAtHome = true;
        }
    }

    private void Customize(Pet pet, PetSaveData save)
    {
        if (colorMorph is not null)
        {
            // Replacing the previous renderers keeps this pet's colour off the pets painted before
            // it.
            colorMorph.AddToMorph(pet.Renderers, removePrevious: true);
            // Each pet is painted with its colour itself: the morph's own colour is the last pet's.
            var colour = _staticDataService!.ForSkinColors().GetColor(save.colorType);
            if (save.colorType != SkinColorType.Default && colour.A > 0f)
                colorMorph.ChangeColor(colour);
        }

        if (clothProvider is null)
            return;
        // The one provider is shared by the pets, so it must be pointed at this pet before its
        // garments are applied.
        clothProvider.InitializeForPet(save.id, pet.Root);
        foreach (var index in save.clothesIndexes ?? [])
            clothProvider.ChangeCloth(index);
    }

    /// <summary>A newly won pet appears with confetti; once the first has appeared, a card greets every pet that arrived.</summary>
    private void Arrive(Transform individual, Pet pet, PetData data, bool first)
    {
        // The caller tests for an empty list before this adds the id, so one pet per load counts
        // as first.
        _arrivals.Add(data.id);
        CameraController.Instance?.ChangeCameraToWithReset(CameraType.HomeItemFocus, pet.Transform, ArrivalFocusSeconds);
        // The spawn loop has finished by the time the delayed callback runs, so the first pet's
        // card lists the later arrivals too.
        AnimateHelper.AppearScaleWithDelay(individual, ArrivalScaleSeconds, ArrivalDelaySeconds, () =>
        {
            _fxService!.SpawnFX(FxEnum.FinishConfetti, individual.Position, 1f);
            _soundsService!.PlaySound(data.soundID, 1f);
            if (first)
                AllServices.Container.Single<IPetArrivalShow>()?.ShowPetArrival([.. _arrivals]);
        });
    }

    private void SpawnSilhouettes(List<PetData> catalogue)
    {
        if (!World.Templates.Has(previewTemplate))
            return;
        for (var k = 0; k < catalogue.Count; k++)
        {
            var pet = catalogue[k];
            // Ownership is judged by the save list, so an owned pet that could not be spawned gets
            // no silhouette either.
            if (_petSaves.Exists(s => s.id == pet.id))
                continue;
            var preview = World.Templates.Instantiate(previewTemplate, Point(k));
            // If the renderer, material or icon is missing, the preview stays with its template's
            // own texture.
            if (preview.GetComponentInChildren<MeshRenderer>() is { Material: { } material } && AssetLibrary<Sprite>.Of(World).Get(pet.icon) is { } icon)
                material.MainTexture = icon.Texture;
        }
    }
}
