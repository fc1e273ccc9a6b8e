/*
 * Links the makeup variants on screen to the MakeupMorph that does the painting. Awake fetches
 * services and makes the click handlers, and Activate must follow it, since it finds the morph,
 * fills the options and subscribes. A click then runs through OnOptionSelect, which charges money
 * or shows an advert, to ChangeOption, which hands the preset to the morph. The morph's ratio
 * drives the bar, and its completion hides the panel and raises OnDeactivate.
 */
using Engine.Core;
using Entities.Makeup;
using Entities.MorphsBuilder;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.Money;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Shop;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Runner.Player;
using SO.LevelBuilder;
using UI.Widgets;

namespace UI.Screens.Makeup;

/// <summary>
/// The makeup panel over the in-game screen while she paints: "Put on" and the makeup's name, the three variants
/// (free, bought with money, unlocked by an advert) and the progress bar. It closes itself when the painting is done.
/// </summary>
public class MakeupUI : Component, IMakeupPanel
{
    public const string LabelPrefix = "Put on ";
    public const float BarSeconds = 0.5f;

    public MakeupOptionBtn[] options = [];
    public Engine.UI.Text? label;
    public ProgressBar? progressBar;

    /// <summary>Says why the advert variant is greyed while no advert can play.</summary>
    public Engine.UI.Text? rewardUnavailable;

    private int _selectedIndex;
    /// <summary>
    /// This value stays in use only when there is no static data service; otherwise Awake
    /// overwrites it.
    /// </summary>
    private float _buyPrice = 500f;
    private MakeupMorph? _morph;
    /// <summary>
    /// Indexed in step with options and the outfit's variants.
    /// </summary>
    private readonly BuyState[] _makeupBuyState = [BuyState.Free, BuyState.Buy, BuyState.Reward];
    private LevelMetaData _levelMeta;
    private IMoneyService? _moneyService;
    private ISoundsService? _soundsService;
    private ISDKService? _sdkService;
    private IStaticDataService? _staticDataService;
    /// <summary>
    /// The delegates are kept because OnDestroy has to unsubscribe the same instances that Activate
    /// subscribed.
    /// </summary>
    private readonly List<Action> _clicks = [];
    /// <summary>
    /// The ratio last sent to the bar, not the last one reported.
    /// </summary>
    private float _shownRatio;

    public event Action? OnDeactivate;

    public int SelectedIndex => _selectedIndex;

    public MakeupMorph? Morph => _morph;

    protected override void Awake()
    {
        var services = AllServices.Container;
        _moneyService = services.Single<IMoneyService>();
        _soundsService = services.Single<ISoundsService>();
        _sdkService = services.Single<ISDKService>();
        _staticDataService = services.Single<IStaticDataService>();
        _levelMeta = GameSceneControl.Instance?.LevelMeta ?? default;
        _buyPrice = _staticDataService?.ForGameplaySettings().makeupBuyPrice ?? _buyPrice;
        for (var i = 0; i < options.Length; i++)
        {
            // Each handler needs its own copy: a for loop shares one i among its lambdas, so with
            // three options all of them would pass 3 and be rejected as out of range.
            var index = i;
            _clicks.Add(() => OnOptionSelect(index));
        }
    }

    /// <summary>
    /// Meant to be called once per panel: a second call would subscribe the handlers again, while
    /// OnDestroy removes them once.
    /// </summary>
    public void Activate(IPlayerLookEvents builder)
    {
        // Prefers the builder's current morph; failing that, searches the whole hierarchy from the
        // builder's root, inactive objects included. If neither gives one, the panel still fills
        // in, but nothing moves the bar or closes it.
        _morph = (builder as PlayerBuilder)?.Morph as MakeupMorph
            ?? (builder as Component)?.Transform.Root.GameObject.GetComponentInChildren<MakeupMorph>(includeInactive: true);
        if (_morph is not null)
        {
            _morph.OnRatioUpdate += OnRatio;
            _morph.OnComplete += OnMorphComplete;
        }

        var outfit = _staticDataService?.ForOutfitsStorage().GetEntitySet(_levelMeta.goalOutfit);
        var type = outfit?.makeupType ?? MakeupType.Lipstick;
        if (label is not null)
            label.Value = LabelPrefix + type;
        for (var i = 0; i < options.Length; i++)
        {
            // An option needs both a variant and a buy state. An outfit with two variants shows
            // the free and the money option and hides the advert one; with no outfit all are
            // hidden.
            if (outfit is null || i >= outfit.makeupVariants.Length || i >= _makeupBuyState.Length)
            {
                options[i].GameObject.SetActive(false);
                continue;
            }

            options[i].Initialize(outfit.makeupVariants[i], _makeupBuyState[i], _buyPrice);
            if (options[i].button is { } button)
                button.OnClick += _clicks[i];
        }

        for (var i = 0; i < options.Length; i++)
            options[i].SetOutline(i == _selectedIndex);
        // Applies the variant at the starting index without a click. A hidden option has no
        // preset, so the morph is then left as it is.
        if (_selectedIndex < options.Length && options[_selectedIndex].Preset is { } preset)
            _morph?.ChangeMakeup(preset);
        progressBar?.UpdateBar(0f);
        if (_sdkService is not null && !_sdkService.CanShowReward())
        {
            foreach (var option in options)
            {
                if (option.BuyState == BuyState.Reward && option.button is { } button)
                    InteractableState.Set(button, false, rewardUnavailable);
            }
        }
    }

    public void OnOptionSelect(int index)
    {
        // Ignoring the current index keeps a double click on the money variant from paying twice.
        if (index == _selectedIndex || index < 0 || index >= options.Length)
            return;
        _selectedIndex = index;
        if (_soundsService is not null)
            ClickFeedback.Play(World, _soundsService);
        var option = options[index];
        // An applied variant leaves before the switch, so going back to it costs no money and
        // shows no advert.
        if (option.AlreadySelected)
            return;
        switch (option.BuyState)
        {
            case BuyState.Reward:
                // The variant changes only inside the reward callback, not when the advert is
                // requested.
                _sdkService?.ShowRewardAd(() => ChangeOption(index));
                break;
            case BuyState.Buy:
                _moneyService?.Use(_buyPrice);
                ChangeOption(index);
                break;
        }
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so hidden options need no special
    /// case.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_morph is not null)
        {
            _morph.OnRatioUpdate -= OnRatio;
            _morph.OnComplete -= OnMorphComplete;
        }

        for (var i = 0; i < options.Length; i++)
        {
            if (options[i].button is { } button)
                button.OnClick -= _clicks[i];
        }
    }

    private void ChangeOption(int index)
    {
        // The advert's callback may arrive after the panel has been destroyed.
        if (IsDestroyed)
            return;
        var option = options[index];
        option.MarkApplied();
        for (var i = 0; i < options.Length; i++)
            options[i].SetOutline(i == index);
        if (option.Preset is { } preset)
            _morph?.ChangeMakeup(preset);
    }

    /// <summary>The mirror reports every frame; the bar only starts a new animation when the progress moved.</summary>
    private void OnRatio(float ratio)
    {
        // Comparing with the shown value lets small steps add up: from 0.500, a report of 0.503 is
        // skipped, but 0.506 moves the bar.
        if (MathF.Abs(ratio - _shownRatio) < 0.005f)
            return;
        _shownRatio = ratio;
        progressBar?.UpdateBar(ratio, BarSeconds, 0f, null);
    }

    private void OnMorphComplete()
    {
        // Hidden before the event is raised, so listeners find the panel already inactive.
        GameObject.SetActive(false);
        OnDeactivate?.Invoke();
    }
}
