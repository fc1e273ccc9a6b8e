using System.Numerics;
using Data;
using Engine.Core;
using Engine.Tweening;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Infrastructure.Services;
using Infrastructure.Services.FX;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Runner.Player;
using Runner.Rating;
using SO.LevelBuilder;

namespace Runner.Pets;

/// <summary>
/// The player's pet in pet levels: in an egg level the egg she carries (grown by the scale gates, hatching on a
/// win), in a pet-dressing level the pet under her (coloured and dressed by the gates, its look saved). Reads the
/// pet's saved look and, in pet-dressing levels, writes it back. A pet becomes hers only by winning its level: until
/// then nothing of it is written, so loading or losing a pet level leaves the owned pets as they were.
/// </summary>
public class PetController : Component, ISavedProgress, IPetController, IEggGrowth
{
    public const float EggRiseDelay = 1f;
    public const float EggRiseHeight = 1.5f;
    public const float EggRiseSeconds = 1f;
    public const float SpinSeconds = 3f;

    public bool startOnInitialize = true;
    public bool playSound = true;
    public bool playFX = true;
    public Transform? mainHolder;
    public Transform? eggHolder;

    private ScaleMorph? _scaleMorph;
    private ColorMorph? _colorMorph;
    private PetClothProvider? _petClothProvider;
    private PetData? _petData;
    private PetSaveData _petSaveData = new();
    private GameObject? _egg;
    private Pet? _pet;
    private float _eggMaxGrowth = 5f;
    private LevelMetaData _levelMeta;
    private ISoundsService? _soundsService;
    private IFXService? _fxService;
    private bool _setUp;
    private bool _won;

    /// <summary>The egg she carries in an egg level (the scale gates grow its local scale), else null.</summary>
    public GameObject? Egg => _egg;

    /// <summary>The pet of a pet-dressing level, or the one hatched from the egg.</summary>
    public Pet? Pet => _pet;

    public PetSaveData SaveData => _petSaveData;

    /// <summary>From the player's controller: the morphs and the cloth provider of her look.</summary>
    public void Initialize(LevelMetaData levelMetaData, IPlayerBuilder? builder)
    {
        var look = builder as EntityBuilder;
        Initialize(levelMetaData, look?.ScaleMorph, look?.ColorMorph, look?.ClothProvider);
    }

    /// <summary>
    /// Takes the level and her look's morphs (the scale gates grow the egg, the colour gates paint the ridden pet)
    /// and, when it is a pet's one, her cloth provider (the garment gates dress the pet); sets the level up now when
    /// <see cref="startOnInitialize"/>, otherwise when the progress is read.
    /// </summary>
    public virtual void Initialize(LevelMetaData levelMeta, ScaleMorph? scaleMorph, ColorMorph? colorMorph, ClothProvider? clothProvider)
    {
        _levelMeta = levelMeta;
        _scaleMorph = scaleMorph;
        _colorMorph = colorMorph;
        _petClothProvider = clothProvider as PetClothProvider;
        var staticData = AllServices.Container.Require<IStaticDataService>();
        _petData = staticData.ForPet(levelMeta.petID);
        _eggMaxGrowth = staticData.ForPetStorage().maxGrowth;
        _soundsService = AllServices.Container.Require<ISoundsService>();
        _fxService = AllServices.Container.Require<IFXService>();
        if (_petData is null && levelMeta.IsPetLevel)
            World.Log.Warning($"The level's pet {levelMeta.petID} is not in the pet catalogue; the level has no pet.");
        if (startOnInitialize)
            SetUpLevel();
    }

    public virtual void LoadProgress(PlayerProgress progress)
    {
        _petSaveData = new PetSaveData { id = _levelMeta.petID, clothesIndexes = [], colorType = 0 };
        if (progress.petsData.pets.Find(p => p.id == _levelMeta.petID) is { } saved)
        {
            _petSaveData.clothesIndexes = saved.clothesIndexes ?? [];
            _petSaveData.colorType = saved.colorType;
            _petSaveData.placedAtHome = saved.placedAtHome;
        }

        if (!startOnInitialize)
            SetUpLevel();
    }

    public virtual void KeepWonPet()
    {
        if (_levelMeta.IsPetLevel && _petData is not null)
            _won = true;
    }

    /// <summary>
    /// A won pet level adds its pet to the owned ones (a hatched pet as it came out of the egg); in pet-dressing levels
    /// the colour and garments of an owned pet go to its saved record.
    /// </summary>
    public virtual void UpdateProgress(PlayerProgress progress)
    {
        if (_petData is null || !_levelMeta.IsPetLevel)
            return;
        _petSaveData.id = _levelMeta.petID;
        var saved = progress.petsData.pets.Find(p => p.id == _petSaveData.id);
        if (saved is null && !_won)
            return;
        if (_levelMeta.levelType == LevelType.PetCustomize)
        {
            // The colour morph paints her and the pet together; a colour gate of this run is the pet's new colour.
            if (_colorMorph is { CurrentColor: not (SkinColorType.Unset or SkinColorType.Default) } morph)
                _petSaveData.colorType = morph.CurrentColor;
            if (_petClothProvider is not null)
                _petSaveData.clothesIndexes = [.. _petClothProvider.Indexes];
        }

        if (saved is null)
        {
            progress.petsData.pets.Add(_petSaveData);
            return;
        }

        if (_levelMeta.levelType != LevelType.PetCustomize)
            return;
        saved.colorType = _petSaveData.colorType;
        saved.clothesIndexes = _petSaveData.clothesIndexes;
    }

    /// <summary>0 for an egg that has not grown, 1 at its largest.</summary>
    public virtual float EggGrowthResult() =>
        _egg is null || _eggMaxGrowth <= 1f ? 0f : (_egg.Transform.LocalScale.X - 1f) / (_eggMaxGrowth - 1f);

    /// <summary>After a second the egg rises in her hands, then <paramref name="onComplete"/>.</summary>
    public virtual void PlaceEggOnFinish(Action? onComplete)
    {
        if (_egg is null)
        {
            onComplete?.Invoke();
            return;
        }

        var egg = _egg.Transform;
        egg.TweenLocalPositionY(egg.LocalPosition.Y + EggRiseHeight, EggRiseSeconds).SetDelay(EggRiseDelay).OnComplete(onComplete);
    }

    /// <summary>A won egg level: the egg goes and the pet stands where it was, spinning.</summary>
    public virtual void SpawnPetOnEgg()
    {
        if (_egg is null || _petData is null || !World.Templates.Has(_petData.template))
            return;
        _egg.SetActive(false);
        var pet = World.Templates.Instantiate(_petData.template, _egg.Transform.Position, Quaternion.Identity);
        _pet = pet.GetComponent<Pet>();
        _pet?.Initialize(_petData);
        _pet?.RotateOnLoop(SpinSeconds);
        PlayPetSound();
    }

    /// <summary>A finished pet-dressing level: the pet spins to show its look.</summary>
    public virtual void PlacePetOnFinish()
    {
        _pet?.RotateOnLoop(SpinSeconds);
        PlayPetSound();
    }

    private void SetUpLevel()
    {
        if (_setUp || _petData is null)
            return;
        _setUp = true;
        if (_levelMeta.levelType == LevelType.PetCustomize)
            SetUpPet(_petData);
        else if (_levelMeta.levelType == LevelType.PetGrow && World.Templates.Has(_petData.eggTemplate))
        {
            _egg = World.Templates.Instantiate(_petData.eggTemplate, eggHolder ?? Transform);
            // The egg is a bone of the look's scale morph of its own, so the scale gates grow it up to its largest size.
            _scaleMorph?.AddToMorph(_egg.Transform, Vector3.One, ScaleType.Scale, new Vector3(_eggMaxGrowth), BodyPart.Unset);
        }
    }

    private void SetUpPet(PetData data)
    {
        if (!World.Templates.Has(data.template))
            return;
        var petObject = World.Templates.Instantiate(data.template, Transform.Position, Quaternion.Identity, Transform);
        petObject.Transform.LocalRotation = Quaternion.Identity;
        _pet = petObject.GetComponent<Pet>();
        if (_pet is null)
            return;
        _pet.Initialize(data);
        GetComponent<IPetRider>()?.RidePet(_pet.GameObject);
        _colorMorph?.AddToMorph(_pet.Renderers, removePrevious: false);
        PaintPet(_pet, _petSaveData.colorType);
        _petClothProvider?.InitializeForPet(data.id, _pet.Root);
        foreach (var index in _petSaveData.clothesIndexes ?? [])
            _petClothProvider?.ChangeCloth(index);
        if (playFX)
            _fxService!.SpawnFX(data.fxID, (mainHolder ?? Transform).Position, mainHolder ?? Transform, 1f);
        PlayPetSound();
    }

    /// <summary>The pet alone in its saved colour (the colour morph would paint her too); the default leaves it as modelled.</summary>
    private static void PaintPet(Pet pet, SkinColorType colorType)
    {
        if (colorType is SkinColorType.Unset or SkinColorType.Default)
            return;
        var colour = AllServices.Container.Require<IStaticDataService>().ForSkinColors().GetColor(colorType);
        if (colour.A <= 0f)
            return;
        foreach (var renderer in pet.Renderers)
        {
            if (renderer.Material is { } material)
                material.Color = colour;
        }
    }

    private void PlayPetSound()
    {
        if (playSound && _petData is not null)
            _soundsService!.PlaySound(_petData.soundID, 1f);
    }
}
