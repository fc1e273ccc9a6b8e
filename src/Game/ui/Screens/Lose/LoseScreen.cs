using Engine.UI;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Infrastructure.Services.UI;
using Infrastructure.States;
using Module.Ui;
using SO.LevelBuilder;
using UI.Widgets;

namespace UI.Screens.Lose;

/// <summary>
/// The lost level: retry, and for a rewarded advert a revive (after a death) or a second chance that turns a lost
/// rating into a win, with the level's own lose texts. Its data is the <see cref="LoseCause"/>.
/// </summary>
public class LoseScreen : AnimatedScreen
{
    public Button? retryBtn;
    public Button? getChanceBtn;
    public Engine.Core.GameObject? chancePanel;
    public Button? reviveBtn;
    public Text[] loseDescriptions = [];
    public Text? optionBtnText;

    /// <summary>Shown under the advert buttons while no advert can be shown.</summary>
    public Text? rewardUnavailable;

    private LevelMetaData _levelMeta;
    private ISoundsService? _soundsService;
    private ILevelLoadService? _levelLoadService;
    private IStaticDataService? _staticDataService;
    private ISDKService? _sdkService;
    /// <summary>
    /// Set by the first accepted advert callback and not cleared again, so an instance gives at
    /// most one of OnGotChance and OnRevive.
    /// </summary>
    private bool _answered;

    /// <summary>The advert was watched: the loss becomes a win.</summary>
    public event Action? OnGotChance;

    /// <summary>The advert was watched: the player runs on.</summary>
    public event Action? OnRevive;

    public override string ScreenKey => ScreenKeys.Lose;

    /// <summary>Both looks ended on the same total as the rating panel shows it (whole per cents).</summary>
    private static bool IsTie() => AllServices.Container.Single<Runner.Rating.IRatingSystem>() is { } rating
        && Shown(rating.PlayerRating.total) == Shown(rating.OpponentRating.total);

    private static float Shown(float total) => MathF.Round(total, MidpointRounding.ToEven);

    protected override void Awake()
    {
        var services = AllServices.Container;
        _soundsService = services.Require<ISoundsService>();
        _levelLoadService = services.Require<ILevelLoadService>();
        _staticDataService = services.Require<IStaticDataService>();
        _sdkService = services.Require<ISDKService>();
        // Used to look up the level's lose texts; without a scene control the lookup runs with
        // default level and track types.
        _levelMeta = GameSceneControl.Instance?.LevelMeta ?? default;
    }

    protected override void OnDataSet(object? dataToSet)
    {
        if (dataToSet is not LoseCause cause)
            return;
        if (cause == LoseCause.Die)
        {
            chancePanel?.SetActive(false);
            reviveBtn?.GameObject.SetActive(true);
        }
        else
        {
            var hint = _staticDataService!.ForLevelsStorage().GetLevelHint(_levelMeta.levelType, _levelMeta.levelTrackType);
            var texts = hint.tieDescription.Length > 0 && IsTie() ? hint.tieDescription : hint.loseDescription;
            for (var i = 0; i < texts.Length && i < loseDescriptions.Length; i++)
                loseDescriptions[i].Value = texts[i];
            if (optionBtnText is not null && hint.loseOption.Length > 0)
                optionBtnText.Value = hint.loseOption;
            reviveBtn?.GameObject.SetActive(false);
        }

        if (_sdkService!.CanShowReward())
        {
            rewardUnavailable?.GameObject.SetActive(false);
            return;
        }

        if (reviveBtn is not null)
            InteractableState.Set(reviveBtn, false);
        if (getChanceBtn is not null)
            InteractableState.Set(getChanceBtn, false);
        rewardUnavailable?.GameObject.SetActive(true);
    }

    protected override void InitializeButtons()
    {
        if (retryBtn is not null)
            retryBtn.OnClick += OnRetry;
        if (getChanceBtn is not null)
            getChanceBtn.OnClick += OnGetChance;
        if (reviveBtn is not null)
            reviveBtn.OnClick += OnReviveClick;
    }

    /// <summary>
    /// Mirrors InitializeButtons; a handler added there has to be removed here as well.
    /// </summary>
    protected override void DeinitializeButtons()
    {
        if (retryBtn is not null)
            retryBtn.OnClick -= OnRetry;
        if (getChanceBtn is not null)
            getChanceBtn.OnClick -= OnGetChance;
        if (reviveBtn is not null)
            reviveBtn.OnClick -= OnReviveClick;
    }

    private void OnRetry()
    {
        ClickFeedback.Play(World, _soundsService!);
        _levelLoadService!.Restart();
    }

    private void OnGetChance()
    {
        ClickFeedback.Play(World, _soundsService!);
        // The event is read when the advert callback runs, not at the click, so listeners added in
        // between are still called.
        _sdkService!.ShowRewardAd(() => Answer(OnGotChance));
    }

    private void OnReviveClick()
    {
        ClickFeedback.Play(World, _soundsService!);
        _sdkService!.ShowRewardAd(() => Answer(OnRevive));
    }

    /// <summary>One advert answer per screen, and none once the screen is gone.</summary>
    private void Answer(Action? choice)
    {
        // The callback can arrive late or more than once, so a repeat or a destroyed screen is
        // ignored here.
        if (_answered || IsDestroyed)
            return;
        // Set before the event is raised, so a listener that causes another answer cannot trigger
        // a second outcome. Hide comes last, after listeners have reacted.
        _answered = true;
        choice?.Invoke();
        Hide();
    }
}
