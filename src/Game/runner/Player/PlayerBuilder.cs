using Engine.Core;
using Engine.Tweening;
using Entities.Clothes;
using Entities.Customizers;
using Entities.Makeup;
using Entities.MorphsBuilder;
using Infrastructure.Services;
using Infrastructure.Services.FX;
using Infrastructure.Services.Money;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Runner.Cameras;
using Runner.Movement;
using SO.LevelBuilder;

namespace Runner.Player;

/// <summary>
/// The player's builder: a right gate that changes nothing pays the level's collect reward, every gate gives a haptic
/// pulse, its own sound and a reaction on her (a bounce for a right gate, a shake for a wrong one), a makeup mirror stops her for the makeup (the camera turns to the mirror, and back to
/// the run once her face is painted), and the outfit upgrader offers the upgrade for a rewarded advert.
/// </summary>
public class PlayerBuilder : EntityBuilder, IPlayerLookEvents, IPlayerBuilder
{
    public static readonly System.Numerics.Vector3 RightBounce = new(0.12f, 0.22f, 0.12f);
    public static readonly System.Numerics.Vector3 WrongShake = new(0f, 0f, 14f);
    public const float ReactSeconds = 0.4f;

    public event Action<float>? OnCollectReward;
    public event Action<bool>? OnGateTaken;
    public event Action? OnMakeup;
    public event Action? OnFinishMakeup;

    private IMakeupMorph? _makeupMorph;
    private LevelMetaData _levelMeta;
    private EntityOutfitSet? _levelOutfit;
    private IMoneyService? _moneyService;
    private ISoundsService? _soundsService;
    private IStaticDataService? _staticDataService;
    private ISDKService? _sdkService;
    private bool _subscribed;
    private readonly List<MakeupMirror> _mirrors = [];
    private Action? _showFaceInMirrors;

    public IMakeupMorph? Morph => _makeupMorph;

    public System.Numerics.Vector3 EffectPoint => FXPoint;

    public EntityOutfitSet? LevelOutfit => _levelOutfit;

    public virtual void Initialize(EntityMovement? movement, LevelMetaData levelMetaData)
    {
        Initialize(movement);
        _makeupMorph ??= (componentsHolder ?? Transform).GameObject.GetComponent<IMakeupMorph>();
        _levelMeta = levelMetaData;
        partsAddMorph?.InitializeSetup(levelMetaData.bodySetup);
        _moneyService = AllServices.Container.Single<IMoneyService>();
        _soundsService = AllServices.Container.Single<ISoundsService>();
        _staticDataService = AllServices.Container.Single<IStaticDataService>();
        _sdkService = AllServices.Container.Single<ISDKService>();
        _levelOutfit = _staticDataService?.ForOutfitsStorage().GetEntitySet(levelMetaData.goalOutfit);
        Subscribe();
    }

    /// <summary>Seconds after a gate before the mirrors ahead show her new look: its garments and sizes have grown in by then.</summary>
    public const float MirrorRefreshDelay = 0.6f;

    protected override void Start()
    {
        Subscribe();
        _mirrors.AddRange(World.FindObjectsOfType<MakeupMirror>());
        ShowFaceInMirrors();
    }

    protected override void OnDestroy()
    {
        Tweens.Of(World).Kill(this);
        if (_subscribed && _makeupMorph is not null)
            _makeupMorph.OnComplete -= OnMakeupComplete;
    }

    public override void Customize(ICustomizer customizer)
    {
        base.Customize(customizer);
        if (customizer.Right && !_transformHappened)
        {
            OnCollectReward?.Invoke(_levelMeta.collectReward);
            _moneyService?.Add(_levelMeta.collectReward);
        }

        World.Platform.Haptics.MediumImpact();
        var right = customizer.Right;
        _soundsService?.PlaySound(right ? SoundID.Collect : SoundID.WrongGate, 1f);
        React(right);
        OnGateTaken?.Invoke(right);
        if (_mirrors.Exists(static m => !m.IsDestroyed && m.CurrentPart is null))
            Tweens.Of(World).DelayedCall(MirrorRefreshDelay, _showFaceInMirrors ??= ShowFaceInMirrors).SetId(this);
    }

    /// <summary>A right gate makes her bounce, a wrong one shakes her, so the two read apart at a glance.</summary>
    private void React(bool right)
    {
        if (model is null || Tweens.Of(World).IsTweeningTarget(model))
            return;
        if (right)
            model.TweenPunchScale(RightBounce, ReactSeconds, 6);
        else
            model.TweenPunchRotation(WrongShake, ReactSeconds, 8);
    }

    /// <summary>The mirrors still ahead of her show her head as it looks now.</summary>
    private void ShowFaceInMirrors()
    {
        if (IsDestroyed || _makeupMorph?.Head is not { } head)
            return;
        foreach (var mirror in _mirrors)
        {
            if (!mirror.IsDestroyed && mirror.CurrentPart is null)
                mirror.ShowFace(head);
        }
    }

    public override void OnMakeupMirrorCollide(IMakeupMirror mirror)
    {
        _movement?.StopMove(true);
        if (_makeupMorph?.Head is { } head)
            mirror.ShowFace(head);
        mirror.StartMakeup(_levelOutfit?.makeupType ?? default);
        CameraController.Instance?.ChangeCameraTo(CameraType.Makeup, mirror.GetCameraPoint());
        _makeupMorph?.Initialize(mirror);
        OnMakeup?.Invoke();
        World.Platform.Haptics.MediumImpact();
    }

    public override void OnOutfitUpgraderCollide()
    {
        if (_sdkService is null)
            return;
        _sdkService.ShowRewardAd(UpgradeOutfit);
    }

    /// <summary>The paid upgrade of the level's outfit: its effect, its materials and its extra items.</summary>
    public virtual void UpgradeOutfit()
    {
        if (_levelOutfit?.upgradeData is not { } upgrade || upgrade.fxEnum == FxEnum.None)
            return;
        if (model is not null)
            aspectMorph?.AddUpgradeFX(upgrade.fxEnum, model);
        ClothProvider?.UpgradeOutfit();
        foreach (var extra in upgrade.clothes)
        {
            if (extra is not null && extra.category != ClothCategory.Unset)
                ClothProvider?.UpdateCloth(extra, _levelMeta.goalOutfit, 0);
        }
    }

    private void Subscribe()
    {
        if (_subscribed || _makeupMorph is null)
            return;
        _makeupMorph.OnComplete += OnMakeupComplete;
        _subscribed = true;
    }

    // The mirror's camera turns back to the run as soon as the painting is done; her run resumes a second later.
    private void OnMakeupComplete()
    {
        CameraController.Instance?.ChangeCameraTo(CameraType.Follow);
        Tweens.Of(World).DelayedCall(1f, () =>
        {
            _movement?.StartMove();
            OnFinishMakeup?.Invoke();
        }).BindTo(this);
    }
}
