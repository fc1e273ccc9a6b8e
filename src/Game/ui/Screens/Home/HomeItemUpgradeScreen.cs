using Engine.Core;
using Engine.UI;
using HomeBuild;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.Money;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Sounds;
using Module.Ui;
using UI.Widgets;

namespace UI.Screens.Home;

/// <summary>
/// The offer of a better model for a newly placed piece of furniture: the model standing now and the better one
/// side by side, turning, and a button that upgrades it for a rewarded advert (greyed without one). Denying keeps
/// the item as it is.
/// </summary>
public class HomeItemUpgradeScreen : AnimatedScreen
{
    public Text? moneyCounter;
    public Button? upgradeBtn;
    public Button? denyBtn;
    public ModelPreview? currentItemHolder;
    public ModelPreview? upgradeItemHolder;

    /// <summary>Says why the upgrade button is greyed while no advert can play.</summary>
    public Text? rewardUnavailable;

    private ItemUpgradeData? _upgradeData;
    private RoomsHolder? _roomsHolder;
    private IMoneyService? _moneyService;
    private ISoundsService? _soundsService;
    private ISDKService? _sdkService;
    private bool _upgraded;

    public override string ScreenKey => Infrastructure.Services.UI.ScreenKeys.HomeItemUpgrade;

    /// <summary>The offer given as the screen's data.</summary>
    public ItemUpgradeData? UpgradeData => _upgradeData;

    protected override void OnDataSet(object? dataToSet)
    {
        if (dataToSet is ItemUpgradeData data)
            _upgradeData = data;
        _roomsHolder = GameSceneControl.Instance?.roomsHolder as RoomsHolder;
        _moneyService = AllServices.Container.Require<IMoneyService>();
        _soundsService = AllServices.Container.Require<ISoundsService>();
        _sdkService = AllServices.Container.Require<ISDKService>();
    }

    protected override void Start()
    {
        // The markers' labels float over the room and would stand in front of the offer.
        WorldLabel.HideAll(World, true);
        if (_moneyService is not null)
            new MoneyCounter(moneyCounter, _moneyService).Show();
        if (_upgradeData is { } offer)
        {
            ShowModel(currentItemHolder, offer, offer.upgradeIndex);
            ShowModel(upgradeItemHolder, offer, offer.upgradeIndex + 1);
        }

        _soundsService?.PlaySound(SoundID.Achieve, 1f);
        if (upgradeBtn is not null && _sdkService is not null && !_sdkService.CanShowReward())
            InteractableState.Set(upgradeBtn, false, rewardUnavailable);
    }

    protected override void OnDestroy()
    {
        WorldLabel.HideAll(World, false);
        base.OnDestroy();
    }

    protected override void InitializeButtons()
    {
        if (upgradeBtn is not null)
            upgradeBtn.OnClick += OnUpgrade;
        if (denyBtn is not null)
            denyBtn.OnClick += OnDeny;
    }

    protected override void DeinitializeButtons()
    {
        if (upgradeBtn is not null)
            upgradeBtn.OnClick -= OnUpgrade;
        if (denyBtn is not null)
            denyBtn.OnClick -= OnDeny;
    }

    private void ShowModel(ModelPreview? preview, ItemUpgradeData offer, int modelIndex)
    {
        var templates = offer.data.templates;
        if (preview is null || modelIndex < 0 || modelIndex >= templates.Count || !World.Templates.Has(templates[modelIndex]))
            return;
        var model = World.Templates.Instantiate(templates[modelIndex]);
        // A preview is only a picture: it must not count as a placed item.
        if (model.GetComponent<ObjectItem>() is { } item)
            item.Enabled = false;
        preview.uiScale = offer.data.uiScale;
        preview.Show(model);
    }

    private void OnUpgrade()
    {
        ClickFeedback.Play(World, _soundsService!);
        _sdkService!.ShowRewardAd(OnRewarded);
    }

    private void OnRewarded()
    {
        if (_upgraded || _upgradeData is null)
            return;
        _upgraded = true;
        _roomsHolder?.UpgradeObject(_upgradeData);
        HideImmediately();
    }

    private void OnDeny()
    {
        ClickFeedback.Play(World, _soundsService!);
        HideImmediately();
    }
}
