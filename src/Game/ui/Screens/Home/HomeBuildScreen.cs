using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.UI;
using Module.Ui;
using UI.Widgets;

namespace UI.Screens.Home;

/// <summary>
/// The home visit's screen: the money balance (punched on every change, with flying coins when money is won), the
/// joystick that walks the player (drag anywhere, or the arrow keys) and the done button that goes back to the
/// runner levels. An upgrade offer lets go of the joystick, so a finger held down does not keep walking behind it.
/// The walking hint fades once she has taken her first steps.
/// </summary>
public class HomeBuildScreen : AnimatedScreen
{
    public const float MoneyPunchSeconds = 0.2f;

    /// <summary>How far she walks before the walking hint fades, and how long it fades.</summary>
    public const float HintWalkDistance = 1f;
    public const float HintFadeSeconds = 0.4f;
    private const float MaxStep = 0.5f;

    public Text? moneyCounter;
    public Button? doneBtn;
    public CoinBurst? moneyParticles;
    public Joystick? joystick;

    /// <summary>"DRAG TO WALK", shown until she walks.</summary>
    public CanvasGroup? walkHint;

    private ILevelLoadService? _levelLoadService;
    private IMoneyService? _moneyService;
    private MoneyCounter? _money;
    private IUISpawnerService? _uiSpawnerService;
    private ISDKService? _sdkService;
    private bool _done;
    private Vector3? _lastPosition;
    private float _walked;
    private Tween _hintFade;

    public override string ScreenKey => ScreenKeys.HomeBuild;

    protected override void Awake()
    {
        _levelLoadService = AllServices.Container.Require<ILevelLoadService>();
        _moneyService = AllServices.Container.Require<IMoneyService>();
        _uiSpawnerService = AllServices.Container.Require<IUISpawnerService>();
        _sdkService = AllServices.Container.Require<ISDKService>();
    }

    protected override void Start()
    {
        _money = new MoneyCounter(moneyCounter, _moneyService!, MoneyPunchSeconds);
        _money.Bind();
        _moneyService!.OnAddWithEffect += OnAddWithEffect;
        _uiSpawnerService!.OnHomeUpgradeScreenShow += OnUpgradeScreenShow;
    }

    protected override void OnDestroy()
    {
        if (_moneyService is not null)
        {
            _money?.Unbind();
            _moneyService.OnAddWithEffect -= OnAddWithEffect;
        }

        if (_uiSpawnerService is not null)
            _uiSpawnerService.OnHomeUpgradeScreenShow -= OnUpgradeScreenShow;
        _hintFade.Kill();
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (walkHint is null || _hintFade.IsActive || !walkHint.GameObject.ActiveSelf || GameSceneControl.Instance?.Player is not { IsDestroyed: false } player)
            return;
        // Steps add up; a jump in one frame is her being placed, not walking.
        var position = player.Transform.Position;
        var step = _lastPosition is { } last ? Vector3.Distance(position, last) : 0f;
        _lastPosition = position;
        if (step < MaxStep)
            _walked += step;
        if (_walked < HintWalkDistance)
            return;
        var hint = walkHint;
        _hintFade = Tweens.Of(World).Animate(hint, static g => g.Alpha, static (g, a) => g.Alpha = a, 0f, HintFadeSeconds)
            .OnComplete(() => hint.GameObject.SetActive(false));
    }


    protected override void InitializeButtons()
    {
        if (doneBtn is not null)
            doneBtn.OnClick += OnDone;
    }

    protected override void DeinitializeButtons()
    {
        if (doneBtn is not null)
            doneBtn.OnClick -= OnDone;
    }

    private void OnDone()
    {
        if (_done)
            return;
        _done = true;
        HideImmediately();
        _levelLoadService!.NextLevel(true);
        _sdkService!.ShowInterstitial(PlacementID.ReturnToMenu);
        World.Platform.Haptics.Selection();
    }

    private void OnAddWithEffect(float balanceBefore) => moneyParticles?.Play();

    private void OnUpgradeScreenShow() => joystick?.ResetJoystick();
}
