using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.UI;
using Module.Ui;
using UI.Widgets;

namespace UI.Screens.Home;

/// <summary>
/// The home visit's screen: the money balance (punched on every change) and the done button that goes back to the
/// runner levels. The joystick, the coin particles and the upgrade offers come with home building.
/// </summary>
public class HomeBuildScreen : AnimatedScreen
{
    public const float MoneyPunchSeconds = 0.2f;

    public Text? moneyCounter;
    public Button? doneBtn;

    private ILevelLoadService? _levelLoadService;
    private IMoneyService? _moneyService;
    private MoneyCounter? _money;
    private ISDKService? _sdkService;
    private bool _done;

    public override string ScreenKey => ScreenKeys.HomeBuild;

    protected override void Awake()
    {
        _levelLoadService = AllServices.Container.Require<ILevelLoadService>();
        _moneyService = AllServices.Container.Require<IMoneyService>();
        _sdkService = AllServices.Container.Require<ISDKService>();
    }

    protected override void Start()
    {
        _money = new MoneyCounter(moneyCounter, _moneyService!, MoneyPunchSeconds);
        _money.Bind();
    }

    protected override void OnDestroy()
    {
        _money?.Unbind();
        base.OnDestroy();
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
}
