using Engine.UI;
using HomeBuild;
using Infrastructure.Services;
using Infrastructure.Services.Sounds;
using Module.Ui;
using UI.Widgets;

namespace UI.Screens.Home;

/// <summary>
/// The offer of a better model for a newly placed piece of furniture. Only its frame and the deny button are here;
/// the two previews and the upgrade come with home building.
/// </summary>
public class HomeItemUpgradeScreen : AnimatedScreen
{
    public Button? denyBtn;

    private ISoundsService? _soundsService;
    private ItemUpgradeData? _upgradeData;

    public override string ScreenKey => Infrastructure.Services.UI.ScreenKeys.HomeItemUpgrade;

    /// <summary>The offer given as the screen's data.</summary>
    public ItemUpgradeData? UpgradeData => _upgradeData;

    protected override void OnDataSet(object? dataToSet)
    {
        if (dataToSet is ItemUpgradeData data)
            _upgradeData = data;
        _soundsService = AllServices.Container.Require<ISoundsService>();
    }

    protected override void InitializeButtons()
    {
        if (denyBtn is not null)
            denyBtn.OnClick += OnDeny;
    }

    protected override void DeinitializeButtons()
    {
        if (denyBtn is not null)
            denyBtn.OnClick -= OnDeny;
    }

    private void OnDeny()
    {
        ClickFeedback.Play(World, _soundsService!);
        HideImmediately();
    }
}
