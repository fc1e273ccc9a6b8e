using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Infrastructure.Services.Money;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.UI;
using Module.Ui;
using UI.Widgets;

namespace UI.Screens.Shop;

/// <summary>
/// The shop over the main menu: its frame, the money balance and closing (the close button or the back key). The pages
/// of dances and outfits come with the shop itself.
/// </summary>
public class ShopMenuScreen : AnimatedScreen
{
    public Button? closeBtn;
    public Text? moneyCounter;

    private IUISpawnerService? _uiSpawner;
    private ISoundsService? _soundsService;
    private IMoneyService? _moneyService;
    private KeyBindings? _keyBindings;
    private bool _buttonsOn;
    private bool _closed;

    public override string ScreenKey => ScreenKeys.ShopMenu;

    protected override void Awake()
    {
        _uiSpawner = AllServices.Container.Require<IUISpawnerService>();
        _soundsService = AllServices.Container.Require<ISoundsService>();
        _moneyService = AllServices.Container.Require<IMoneyService>();
        _keyBindings = AllServices.Container.Require<IInputService>().Bindings;
    }

    protected override void Start()
    {
        new MoneyCounter(moneyCounter, _moneyService!).Show();
    }

    protected override void Update()
    {
        if (_buttonsOn && _keyBindings!.IsDown(World.Input, GameKey.Back))
            Close();
    }

    protected override void InitializeButtons()
    {
        _buttonsOn = true;
        if (closeBtn is not null)
            closeBtn.OnClick += Close;
    }

    protected override void DeinitializeButtons()
    {
        _buttonsOn = false;
        if (closeBtn is not null)
            closeBtn.OnClick -= Close;
    }

    private void Close()
    {
        if (_closed)
            return;
        _closed = true;
        ClickFeedback.Play(World, _soundsService!);
        _uiSpawner!.HideShopMenuScreen();
    }
}
