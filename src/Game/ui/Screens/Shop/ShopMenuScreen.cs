/*
 * Runs the shop: Awake fetches the services, Start fills the first tab, and a tab click swaps the
 * cells and the preview. A cell click arrives in OnCellClick, which selects an unlocked item or
 * pays for a locked one by money or advert; both payments meet in Unlock, which ends in Select.
 * The methods share _currentPage, whose items list must keep the order of the shop service's list,
 * because a cell's position there is the index that is saved as the selection.
 */
using System.Globalization;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Infrastructure.Services.Money;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Shop;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.UI;
using Module.Ui;
using UI.Widgets;

namespace UI.Screens.Shop;

/// <summary>
/// The shop over the main menu: a tab per category (dances, Beau's outfits) with a cell per item, the preview
/// character showing the selection, money for a rewarded advert, and closing (the close button or the back key). A locked
/// item is bought with money (its cell is disabled while the player cannot afford it), unlocked by an advert, or
/// free; an unlocked item is selected by a click.
/// </summary>
public class ShopMenuScreen : AnimatedScreen
{
    public const float PanelRise = 100f;
    public const float AdButtonPauseSeconds = 1f;

    public Button? closeBtn;
    public Text? coinsText;
    public ShopEntityHolder? entityHolder;
    public Button? rvBtn;
    public Text? rvMoneyText;

    /// <summary>Says why the advert coins and the advert-only items are greyed while no advert can play.</summary>
    public Text? rewardUnavailable;
    public ShopPageUI[] pages = [];
    public Color selectedColor = Color.White;
    public Color unselectedColor = Color.White;
    /// <summary>
    /// Name of the registered cell template; while it is empty no cells are built.
    /// </summary>
    public string shopItemUI = "";
    public RectTransform? itemsHolder;
    public UIEffectItem? purchasedPanel;
    public UIEffectItem? rewardPanel;

    private ShopPageUI? _currentPage;
    /// <summary>
    /// The amount last written on the advert button and the reward toast. The payout uses this same
    /// field, so the player gets what the label promised.
    /// </summary>
    private float _rvAmount;
    private MoneyCounter? _money;
    private IMoneyService? _moneyService;
    private IUISpawnerService? _uiSpawnerService;
    private IShopService? _shopService;
    private ISoundsService? _soundsService;
    private ISDKService? _sdkService;
    private UIEffects? _effects;
    private KeyBindings? _keyBindings;
    /// <summary>
    /// One handler per entry of pages, at the same index. They are stored because a lambda written
    /// anew in DeinitializeButtons would be a different delegate and would not unsubscribe.
    /// </summary>
    private readonly List<Action> _tabClicks = [];
    /// <summary>
    /// Lets Update accept the back key only while the buttons are connected.
    /// </summary>
    private bool _buttonsOn;
    private bool _closed;

    public override string ScreenKey => ScreenKeys.ShopMenu;

    public ShopPageUI? CurrentPage => _currentPage;

    protected override void Awake()
    {
        var services = AllServices.Container;
        _moneyService = services.Require<IMoneyService>();
        _uiSpawnerService = services.Require<IUISpawnerService>();
        _shopService = services.Require<IShopService>();
        _soundsService = services.Require<ISoundsService>();
        _sdkService = services.Require<ISDKService>();
        _keyBindings = services.Require<IInputService>().Bindings;
        _effects = GetComponent<UIEffects>() ?? GameObject.AddComponent<UIEffects>();
        // Needs pages to be filled before Awake runs; InitializeButtons later reads _tabClicks by
        // page index.
        foreach (var page in pages)
            _tabClicks.Add(() => ChangePage(page));
    }

    protected override void Start()
    {
        if (pages.Length > 0)
        {
            // Set before the calls below, since ColourTabs and the RefreshAffordable inside
            // CreateCells both read _currentPage.
            _currentPage = pages[0];
            CreateCells(_currentPage);
            ColourTabs();
        }

        _money = new MoneyCounter(coinsText, _moneyService!);
        _money.Bind();
        RefreshAffordable();
        SetAdButton();
        if (_currentPage is not null)
            entityHolder?.SpawnEntity(_currentPage.category);
        // Comes after CreateCells, because it also greys the advert-only cells and they must exist
        // by then.
        CheckAdButtons();
        _moneyService!.OnMoneyUpdate += OnMoneyUpdate;
    }

    protected override void Update()
    {
        if (_buttonsOn && _keyBindings!.IsDown(World.Input, GameKey.Back))
            Close();
    }

    protected override void OnDestroy()
    {
        // The null checks cover a screen destroyed before Start or Awake has run.
        _money?.Unbind();
        if (_moneyService is not null)
            _moneyService.OnMoneyUpdate -= OnMoneyUpdate;
        base.OnDestroy();
    }

    protected override void InitializeButtons()
    {
        _buttonsOn = true;
        if (closeBtn is not null)
            closeBtn.OnClick += Close;
        if (rvBtn is not null)
            rvBtn.OnClick += OnAdMoneyClick;
        for (var i = 0; i < pages.Length; i++)
        {
            if (pages[i].button is { } tab)
                tab.OnClick += _tabClicks[i];
        }
    }

    protected override void DeinitializeButtons()
    {
        _buttonsOn = false;
        if (closeBtn is not null)
            closeBtn.OnClick -= Close;
        if (rvBtn is not null)
            rvBtn.OnClick -= OnAdMoneyClick;
        for (var i = 0; i < pages.Length; i++)
        {
            if (pages[i].button is { } tab)
                tab.OnClick -= _tabClicks[i];
        }
    }

    /// <summary>Opens another tab: new cells and a new preview; the open tab does nothing.</summary>
    public void ChangePage(ShopPageUI page)
    {
        // Tabs are compared by category, so a click on the open tab neither rebuilds its cells nor
        // plays the click effect.
        if (_currentPage is not null && page.category == _currentPage.category)
            return;
        if (_currentPage is not null)
        {
            foreach (var cell in _currentPage.items)
                World.Destroy(cell.GameObject);
            // The list must be emptied along with the cells: on a return to this tab new cells
            // would be added behind the dead ones, and their positions would no longer match the
            // item indices. Clearing selectedItem keeps MarkSelected from touching a destroyed
            // cell.
            _currentPage.items.Clear();
            _currentPage.selectedItem = null;
        }

        _currentPage = page;
        ColourTabs();
        CreateCells(page);
        entityHolder?.SpawnEntity(page.category);
        SetAdButton();
        CheckAdButtons();
        SelectEffect();
    }

    private void CreateCells(ShopPageUI page)
    {
        if (itemsHolder is null || shopItemUI.Length == 0)
            return;
        var items = _shopService!.GetItemsByCategory(page.category);
        foreach (var config in items)
        {
            var cell = World.Templates.Instantiate(shopItemUI, itemsHolder.Transform).GetComponent<ShopItemUI>();
            if (cell is null)
                continue;
            cell.Initialize(config, OnCellClick);
            // Added in the order the service returned the items, which Select relies on when it
            // turns a cell back into an index.
            page.items.Add(cell);
        }

        var selected = _shopService.GetSelectedIndex(page.category);
        // An index outside the list leaves every ring off: with 6 cells, 5 marks the last one,
        // while -1 or 6 marks none.
        if (selected >= 0 && selected < page.items.Count)
            MarkSelected(page, page.items[selected]);
        RefreshAffordable();
    }

    private void OnCellClick(ShopItemUI cell)
    {
        if (cell.Config is not { } config)
            return;
        if (config.Unlocked)
        {
            Select(cell);
            return;
        }

        switch (config.BuyState)
        {
            case BuyState.Reward:
                _sdkService!.ShowRewardAd(() =>
                {
                    // The advert ends some time after the click. By then a tab change or closing
                    // may have destroyed the cell, or the item may already be unlocked, so both
                    // are checked again.
                    if (!cell.IsDestroyed && cell.Config is { Unlocked: false })
                        Unlock(cell);
                });
                break;
            case BuyState.Buy:
                // Checked again at the click, whatever the cell looks like. A balance equal to the
                // price is enough, as in RefreshAffordable.
                if (_moneyService!.Money < config.data.price)
                    return;
                _moneyService.Use(config.data.price);
                Unlock(cell);
                break;
        }
    }

    private void Unlock(ShopItemUI cell)
    {
        if (cell.Config is not { } config)
            return;
        _shopService!.UnlockItem(config);
        cell.ShowUnlocked();
        // The cell may be greyed at this point, for instance when paying left less than the price
        // while the item still counted as locked. RefreshAffordable and CheckAdButtons skip
        // unlocked cells, so it has to be enabled here.
        cell.SetAvailable(true);
        if (purchasedPanel is not null)
            _effects?.MoveToFade(purchasedPanel, PanelRise, null);
        Select(cell);
    }

    private void Select(ShopItemUI cell)
    {
        if (_currentPage is null || cell.Config is not { } config)
            return;
        MarkSelected(_currentPage, cell);
        // The selection is stored per category as the cell's position in the page's list.
        _shopService!.SelectItem(config.Category, _currentPage.items.IndexOf(cell));
        SelectEffect();
    }

    private static void MarkSelected(ShopPageUI page, ShopItemUI cell)
    {
        // The old ring goes off before the new one goes on, so clicking the item that is already
        // selected still ends with its ring shown.
        page.selectedItem?.SetSelected(false);
        page.selectedItem = cell;
        cell.SetSelected(true);
    }

    private void ColourTabs()
    {
        foreach (var page in pages)
        {
            if (page.button?.TargetGraphic is { } image)
                image.Color = page == _currentPage ? selectedColor : unselectedColor;
        }
    }

    private void SetAdButton()
    {
        _rvAmount = _shopService!.Data.rewardAmount;
        // The invariant culture keeps the decimal sign the same on every system; an amount of 400
        // gives "+400".
        var label = "+" + _rvAmount.ToString(CultureInfo.InvariantCulture);
        if (rvMoneyText is not null)
            rvMoneyText.Value = label;
        if (rewardPanel?.moneyText is { } panelLabel)
            panelLabel.Value = label;
    }

    /// <summary>Without a rewarded advert to show, the advert button and the advert-only cells are disabled.</summary>
    private void CheckAdButtons()
    {
        // This method only disables: when an advert can be shown it returns and leaves the button
        // and cells as they are.
        if (_sdkService!.CanShowReward())
            return;
        if (rvBtn is not null)
            InteractableState.Set(rvBtn, false, rewardUnavailable);
        rewardUnavailable?.GameObject.SetActive(true);
        if (_currentPage is null)
            return;
        foreach (var cell in _currentPage.items)
        {
            // Locked cells bought with money are left to RefreshAffordable, so the two methods
            // never set the same cell.
            if (cell.Config is { BuyState: BuyState.Reward, Unlocked: false })
                cell.SetAvailable(false);
        }
    }

    private void OnAdMoneyClick()
    {
        if (rvBtn is null || !rvBtn.IsInteractable())
            return;
        SelectEffect();
        _sdkService!.ShowRewardAd(OnAdMoneyWatched);
    }

    private void OnAdMoneyWatched()
    {
        // The advert may finish after the screen is gone, and everything below works on its
        // widgets and World.
        if (IsDestroyed)
            return;
        if (rvBtn is not null)
        {
            InteractableState.Set(rvBtn, false);
            // Enables the button again after the pause; the timer is bound to this screen because
            // it touches the screen's button.
            Tweens.Of(World).DelayedCall(AdButtonPauseSeconds, () => InteractableState.Set(rvBtn, true)).BindTo(this);
        }

        if (rewardPanel is not null)
            _effects?.MoveToFade(rewardPanel, PanelRise, null);
        _moneyService!.Add(_rvAmount);
        _soundsService!.PlaySound(SoundID.MoneyGot, 1f);
        // Reads the amount again only after the payout, so the sum added above is the one that was
        // on show.
        SetAdButton();
    }

    private void OnMoneyUpdate(float money) => RefreshAffordable();

    /// <summary>Locked items for money are disabled while the player has less than their price.</summary>
    private void RefreshAffordable()
    {
        if (_currentPage is null || _moneyService is null)
            return;
        foreach (var cell in _currentPage.items)
        {
            // With a price of 300, a balance of 299 greys the cell and 300 enables it.
            if (cell.Config is { BuyState: BuyState.Buy, Unlocked: false } config)
                cell.SetAvailable(_moneyService.Money >= config.data.price);
        }
    }

    private void SelectEffect() => ClickFeedback.Play(World, _soundsService!);

    private void Close()
    {
        // Both the close button and the back key lead here; the flag lets only the first call
        // through, so the screen is hidden once.
        if (_closed)
            return;
        _closed = true;
        SelectEffect();
        _uiSpawnerService!.HideShopMenuScreen();
    }
}
