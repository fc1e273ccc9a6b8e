using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Entities.Clothes;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.StaticData;
using SO.LevelBuilder;

namespace UI.Screens.Goal;

/// <summary>
/// The level's goal panel: an outfit (with a preview figure) or a theme (name, colour and icons). The main menu
/// shows it large; the in-game screen moves it to the top-right corner during the run and, at the finish, to
/// where the rating panel wants it.
/// </summary>
public class GoalUI : Component
{
    public const float CornerSeconds = 0.75f;
    public const float RatingMoveSeconds = 0.5f;

    /// <summary>Local position the holder starts from when it flies to the rating position.</summary>
    public static readonly Vector3 RatingStart = new(0f, 1500f, 0f);

    public Vector3 ratingScale = new(0.5f, 0.5f, 1f);

    /// <summary>The card's scale in the corner during the run: small enough to leave the road ahead and its gates clear.</summary>
    public float cornerScale = 0.7f;
    public List<GoalUIPreset> presets = [];

    private GoalUIPreset? _preset;
    private LevelMetaData _levelMeta;
    private OutfitsStorage? _outfitsStorage;
    private IStaticDataService? _staticDataService;

    /// <summary>The preset in use after <see cref="Initialize"/>.</summary>
    public GoalUIPreset? Preset => _preset;

    protected override void Awake()
    {
        _staticDataService = AllServices.Container.Require<IStaticDataService>();
        _outfitsStorage = _staticDataService.ForOutfitsStorage();
        _levelMeta = GameSceneControl.Instance?.LevelMeta ?? default;
    }

    /// <summary>Picks the preset of the level's goal type and fills it; off the main menu it then moves to the corner.</summary>
    public void Initialize(bool onMainMenu)
    {
        _preset = presets.Find(p => p.type == _levelMeta.displayGoalType);
        foreach (var preset in presets)
            preset.holder?.GameObject.SetActive(false);
        if (_preset is null)
        {
            World.Log.Warning($"The goal panel has no preset for {_levelMeta.displayGoalType} goals; no goal is shown.");
            return;
        }

        _preset.holder?.GameObject.SetActive(true);
        _preset.menuContent?.SetActive(onMainMenu);
        _preset.inGameContent?.SetActive(!onMainMenu);
        if (_preset.type == GoalType.Outfit)
            _preset.playerGoal?.Initialize(_levelMeta);
        if (_preset.type == GoalType.Outfit || _levelMeta.IsFreeChoiceLevel)
            FillDescription(_preset);
        else
            FillTheme(_preset);
        if (!onMainMenu)
            PositionateInCorner();
    }

    /// <summary>Shrinks into a small card in the top-right corner; a free-choice level has no goal to keep in view.</summary>
    public void PositionateInCorner()
    {
        if (_preset?.holder is not { } holder)
            return;
        if (_levelMeta.IsFreeChoiceLevel)
        {
            holder.GameObject.SetActive(false);
            return;
        }

        holder.TweenAnchorMax(Vector2.One, CornerSeconds).SetEase(Ease.OutBack);
        holder.TweenAnchorMin(Vector2.One, CornerSeconds).SetEase(Ease.OutBack);
        holder.TweenPivot(Vector2.One, CornerSeconds).SetEase(Ease.OutBack);
        holder.TweenAnchoredPosition(Vector2.One, CornerSeconds).SetEase(Ease.OutBack);
        holder.TweenSizeDelta(_preset.inCornerSize, CornerSeconds).SetEase(Ease.OutBack);
        holder.Transform.TweenLocalScale(new Vector3(cornerScale, cornerScale, 1f), CornerSeconds).SetEase(Ease.OutBack);
        if (_preset.type == GoalType.Outfit && _preset.playerGoal is { } preview)
            preview.Transform.TweenLocalScale(_preset.modelInCornerSize, CornerSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Flies the outfit goal (without its background) to <paramref name="point"/>; a theme goal is hidden instead.</summary>
    public void PositionateForRating(Vector3 point)
    {
        if (_preset?.holder is not { } holder)
            return;
        if (_preset.type == GoalType.Theme)
        {
            holder.GameObject.SetActive(false);
            return;
        }

        _preset.bg?.GameObject.SetActive(false);
        Tweens.Of(World).KillTarget(holder);
        holder.Transform.KillTweens();
        holder.Pivot = new Vector2(0.5f);
        holder.Transform.LocalPosition = RatingStart;
        holder.Transform.LocalScale = ratingScale;
        holder.Transform.TweenPosition(point, RatingMoveSeconds);
    }

    private void FillDescription(GoalUIPreset preset)
    {
        if (preset.description is not null)
            preset.description.Value = _staticDataService!.ForLevelsStorage().GetLevelDescription(_levelMeta.levelType, _levelMeta.levelTrackType);
        preset.theme?.GameObject.SetActive(false);
    }

    private void FillTheme(GoalUIPreset preset)
    {
        var theme = _outfitsStorage?.GetEntitySet(_levelMeta.goalOutfit)?.theme;
        if (theme is null)
        {
            World.Log.Warning($"Outfit {_levelMeta.goalOutfit} is not in the outfit storage; the theme goal keeps its authored look.");
            return;
        }

        if (preset.theme is not null)
            preset.theme.Value = theme.name;
        if (AssetLibrary<TextMaterial>.Of(World).Get(theme.textPreset) is { } material)
        {
            foreach (var label in new[] { preset.theme, preset.title, preset.description })
                ApplyMaterial(label, material);
        }

        if (preset.bg is not null)
            preset.bg.Color = theme.color.WithAlpha(preset.bg.Color.A);
        if (theme.icons.Length == 0)
            return;
        var sprites = AssetLibrary<Sprite>.Of(World);
        for (var i = 0; i < preset.icons.Length; i++)
        {
            var name = i < theme.icons.Length ? theme.icons[i] : theme.icons[0];
            if (sprites.Get(name) is { } sprite)
                preset.icons[i].Sprite = sprite;
        }
    }

    private static void ApplyMaterial(Text? label, TextMaterial material)
    {
        if (label is null)
            return;
        label.Material = material;
        label.Color = material.FaceColor;
    }
}
