using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.UI;
using Module.Ui;
using UI.Widgets;

namespace UI.Screens.Reward;

/// <summary>
/// The reward track after a win. Only its frame and continue button are here: the gauge and taking the reward
/// come with the reward track, so continuing moves the win screen on.
/// </summary>
public class RewardScreen : AnimatedScreen
{
    public Button? continueBtn;

    private IUISpawnerService? _uiSpawner;
    private ISoundsService? _soundsService;

#pragma warning disable CS0067 // raised when the reward is taken, which comes with the reward track
    /// <summary>The player took the reward.</summary>
    public event Action? OnRewardGot;
#pragma warning restore CS0067

    public override string ScreenKey => ScreenKeys.RewardScreen;

    protected override void Awake()
    {
        _uiSpawner = AllServices.Container.Require<IUISpawnerService>();
        _soundsService = AllServices.Container.Require<ISoundsService>();
    }

    protected override void InitializeButtons()
    {
        if (continueBtn is not null)
            continueBtn.OnClick += OnContinue;
    }

    protected override void DeinitializeButtons()
    {
        if (continueBtn is not null)
            continueBtn.OnClick -= OnContinue;
    }

    private void OnContinue()
    {
        _uiSpawner!.HideRewardScreen();
        ClickFeedback.Play(World, _soundsService!);
    }
}
