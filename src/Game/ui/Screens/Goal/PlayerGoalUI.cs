using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Infrastructure.Services;
using Infrastructure.Services.PersistentProgress;
using Runner.Pets;
using SO.LevelBuilder;

namespace UI.Screens.Goal;

/// <summary>
/// The goal's 3D preview figure, drawn by the UI camera. Canvas units are not world units, so the figure is kept
/// out of the canvas hierarchy: every frame it stands on the bottom edge of this component's rectangle (or on top
/// of <see cref="standOn"/> while that is shown), as tall as the space above, facing the camera with a gentle sway. It hides while this component is inactive and goes
/// with it. On pet levels the level's pet stands there instead (pet-dressing levels) or the figure holds its egg (egg
/// levels), in the look the pet was saved in.
/// </summary>
public class PlayerGoalUI : Component
{
    /// <summary>Distance of the figure in front of the UI camera.</summary>
    public const float Depth = 12f;

    /// <summary>Height of the figure at scale 1, in world units.</summary>
    public float modelHeight = 1.9f;

    public float swayDegrees = 18f;
    public float swaySpeed = 0.9f;
    /// <summary>A pet at scale 1 stands about this tall; it is drawn as tall as the figure would be.</summary>
    public float petHeight = 1.8f;

    public GameObject? playerModel;

    /// <summary>Sets the level's pet or egg up (on an object of its own, moved with the figure).</summary>
    public PetController? petController;

    public PetClothProvider? petClothProvider;

    /// <summary>A panel inside the rectangle the figure stands on while it is shown (the menu's description strip).</summary>
    public RectTransform? standOn;

    private LevelMetaData _levelMeta;
    private RectTransform? _rect;

    public LevelMetaData LevelMeta => _levelMeta;

    /// <summary>
    /// Shows the goal for the level: the figure in the goal outfit and the skin colour it asks for, the level's pet
    /// alone on a pet-dressing level, the figure with the pet's egg on an egg level.
    /// </summary>
    public void Initialize(LevelMetaData levelMeta)
    {
        _levelMeta = levelMeta;
        switch (levelMeta.levelType)
        {
            case LevelType.PetCustomize:
                playerModel?.SetActive(false);
                ShowPet(levelMeta);
                break;
            case LevelType.PetGrow:
                ShowPet(levelMeta);
                break;
            default:
                Dress(levelMeta.goalOutfit);
                break;
        }

        playerModel?.SetLayerRecursively(UiLayers.Ui);
        petController?.GameObject.SetLayerRecursively(UiLayers.Ui);
    }

    private void ShowPet(LevelMetaData levelMeta)
    {
        if (petController is null)
            return;
        petController.Initialize(levelMeta, null, null, petClothProvider);
        if (AllServices.Container.Single<IPersistentProgressService>() is { } progress)
            petController.LoadProgress(progress.Progress);
    }

    private void Dress(OutfitType goal)
    {
        if (playerModel?.GetComponent<EntityBuilder>() is not { } builder || goal == OutfitType.Unset)
            return;
        builder.Initialize(null);
        if (builder.ClothProvider is not { } cloth || cloth.CurrentClothes.Length > 0)
            return;
        cloth.ChangeFullOutfit(goal);
        if (cloth.Storage.GetEntitySet(goal) is { skinColorType: not (SkinColorType.Unset or SkinColorType.Default) } set)
            builder.ColorMorph?.DoMorph(set.skinColorType, out _);
    }

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        if (playerModel is null)
            return;
        playerModel.Transform.SetParent(null, worldPositionStays: false);
        playerModel.SetLayerRecursively(UiLayers.Ui);
        petController?.Transform.SetParent(null, worldPositionStays: false);
    }

    protected override void OnEnable()
    {
        if (playerModel is { IsDestroyed: false } && _levelMeta.levelType != LevelType.PetCustomize)
            playerModel.SetActive(true);
        if (petController is { IsDestroyed: false })
            petController.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (playerModel is { IsDestroyed: false })
            playerModel.SetActive(false);
        if (petController is { IsDestroyed: false })
            petController.GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (playerModel is null || _rect is null || Camera.Ui(World) is not { } camera)
            return;
        var screen = World.Screen;
        var area = _rect.ScreenRect();
        var floor = standOn is { } panel && panel.GameObject.ActiveInHierarchy ? MathF.Max(area.Y, panel.ScreenRect().YMax) : area.Y;
        var height = MathF.Max(0f, area.YMax - floor);
        var tanHalf = MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var aspect = (float)screen.Width / Math.Max(1, screen.Height);
        var ndcX = area.Center.X / Math.Max(1, screen.Width) * 2f - 1f;
        var ndcY = floor / Math.Max(1, screen.Height) * 2f - 1f;
        var feet = new Vector3(ndcX * tanHalf * aspect * Depth, ndcY * tanHalf * Depth, Depth);
        var visibleHeight = 2f * Depth * tanHalf;
        var scale = height / Math.Max(1, screen.Height) * visibleHeight / modelHeight;
        var sway = swayDegrees * MathF.Sin((float)World.Time.RealtimeSinceStartup * swaySpeed);
        var position = camera.Transform.TransformPoint(feet);
        var rotation = camera.Transform.Rotation * MathUtil.Euler(0f, 180f + sway, 0f);
        var model = playerModel.Transform;
        model.SetPositionAndRotation(position, rotation);
        model.LocalScale = new Vector3(scale);
        if (petController is not { } pet)
            return;
        pet.Transform.SetPositionAndRotation(position, rotation);
        pet.Transform.LocalScale = new Vector3(scale * modelHeight / petHeight);
    }

    protected override void OnDestroy()
    {
        if (playerModel is { IsDestroyed: false })
            World.Destroy(playerModel);
        if (petController is { IsDestroyed: false })
            World.Destroy(petController.GameObject);
    }
}
