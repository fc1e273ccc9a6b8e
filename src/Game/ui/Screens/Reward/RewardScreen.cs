using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using HomeBuild;
using Infrastructure.Services;
using Infrastructure.Services.Rewards;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Infrastructure.Services.UI;
using Module.Ui;
using UI.Widgets;

namespace UI.Screens.Reward;

/// <summary>
/// The reward track after a win: the gauge toward the next home item fills by a step (and once more for an advert);
/// a full gauge offers the item, taken by watching an advert, which then waits to be placed in the home. Continuing
/// or declining keeps the gauge; the next screen starts on the next item once this one was full.
/// </summary>
public class RewardScreen : AnimatedScreen
{
    public const float RewardPartDelay = 0.5f;

    /// <summary>The gauge part.</summary>
    public GameObject? fillContainer;

    public Text? resultText;
    public Image? iconBG;

    /// <summary>The item's icon, filled as the gauge fills.</summary>
    public Image? iconFill;

    /// <summary>A faint copy of the icon showing the part still to fill.</summary>
    public Image? iconGhost;

    public Button? addRvBtn;
    public Button? continueBtn;
    public Text? addRVText;
    public float duration = 1f;
    public float delay = 1f;

    /// <summary>The part shown when the gauge is full.</summary>
    public GameObject? getRewardContainer;

    public Text? itemNameText;

    /// <summary>Parent of the item's preview.</summary>
    public ModelPreview? itemHolder;

    /// <summary>The item's icon in the reward part, for items without a preview model.</summary>
    public Image? itemIcon;

    public Button? getRewardBtn;
    public Button? noThanksBtn;

    /// <summary>Shown under the advert buttons while no advert can be shown.</summary>
    public Text[] rewardUnavailable = [];

    /// <summary>Drawn when an item's own icon is missing.</summary>
    public Sprite? fallbackIcon;

    private float _fillAmount;
    private bool _currentMaxFill;
    private float _percentStep;
    private int _rewardIndex;
    private float _addPercentRVAmount;
    private bool _addedFillWithRV;
    private bool _closed;
    private HomeItemData? _itemData;
    private IUISpawnerService? _uiSpawnerService;
    private IStaticDataService? _staticDataService;
    private IRewardService? _rewardService;
    private ISoundsService? _soundsService;
    private ISDKService? _sdkService;
    private Tween _fill;
    private Tween _label;
    private Tween _sound;
    private Tween _switch;

    /// <summary>The player took the reward.</summary>
    public event Action? OnRewardGot;

    public override string ScreenKey => ScreenKeys.RewardScreen;

    public float FillAmount => _fillAmount;

    public int RewardIndex => _rewardIndex;

    public bool IsFull => _currentMaxFill;

    public HomeItemData? Item => _itemData;

    protected override void Awake()
    {
        var services = AllServices.Container;
        _uiSpawnerService = services.Require<IUISpawnerService>();
        _staticDataService = services.Require<IStaticDataService>();
        _rewardService = services.Require<IRewardService>();
        _soundsService = services.Require<ISoundsService>();
        _sdkService = services.Require<ISDKService>();
    }

    protected override void Start()
    {
        SetupScreen();
        fillContainer?.SetActive(true);
        getRewardContainer?.SetActive(false);
        var settings = _staticDataService!.ForGameplaySettings();
        _percentStep = settings.rewardFillStep;
        _addPercentRVAmount = settings.rewardAddForRV;
        _itemData = _staticDataService.ForHomeData().GetRewardItem(_rewardIndex);
        if (_itemData is null)
        {
            // Nothing to offer: close at once, so that the win screen goes on to the relationship display.
            GameObject.SetActive(false);
            _closed = true;
            _uiSpawnerService!.HideRewardScreen();
            return;
        }

        var sprites = AssetLibrary<Sprite>.Of(World);
        if (iconBG is not null && sprites.Get(_itemData.iconBG) is { } background)
            iconBG.Sprite = background;
        if (iconFill is not null)
        {
            iconFill.Sprite = sprites.Get(_itemData.icon) ?? fallbackIcon;
            iconFill.FillAmount = _fillAmount;
        }

        if (iconGhost is not null)
            iconGhost.Sprite = iconFill?.Sprite ?? fallbackIcon;

        if (resultText is not null)
            resultText.Value = PercentText.Tight(_fillAmount * 100f);
        if (addRVText is not null)
            addRVText.Value = "+" + _addPercentRVAmount.ToString(CultureInfo.InvariantCulture) + "%";
        FillUnlock();
        continueBtn?.GameObject.SetActive(false);
        addRvBtn?.GameObject.SetActive(false);
        if (_sdkService!.CanShowReward())
        {
            foreach (var caption in rewardUnavailable)
                caption.GameObject.SetActive(false);
            return;
        }

        if (addRvBtn is not null)
            InteractableState.Set(addRvBtn, false);
        if (getRewardBtn is not null)
            InteractableState.Set(getRewardBtn, false);
        foreach (var caption in rewardUnavailable)
            caption.GameObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        _fill.Kill();
        _label.Kill();
        _sound.Kill();
        _switch.Kill();
        base.OnDestroy();
    }


    protected override void InitializeButtons()
    {
        if (addRvBtn is not null)
            addRvBtn.OnClick += OnAddPercent;
        if (continueBtn is not null)
            continueBtn.OnClick += Continue;
        if (noThanksBtn is not null)
            noThanksBtn.OnClick += Continue;
        if (getRewardBtn is not null)
            getRewardBtn.OnClick += OnGetReward;
    }

    protected override void DeinitializeButtons()
    {
        if (addRvBtn is not null)
            addRvBtn.OnClick -= OnAddPercent;
        if (continueBtn is not null)
            continueBtn.OnClick -= Continue;
        if (noThanksBtn is not null)
            noThanksBtn.OnClick -= Continue;
        if (getRewardBtn is not null)
            getRewardBtn.OnClick -= OnGetReward;
    }

    /// <summary>Picks up the track; a gauge left full (taken or declined) moves on to the next item at once.</summary>
    private void SetupScreen()
    {
        _rewardIndex = _rewardService!.RewardIndex;
        _fillAmount = _rewardService.RewardFill;
        if (_fillAmount < 1f)
            return;
        _rewardIndex++;
        _fillAmount = 0f;
        _rewardService.UpdateRewardState(_rewardIndex, 0f);
    }

    private void FillUnlock()
    {
        var start = _fillAmount * 100f;
        var add = start + _percentStep <= 100f ? _percentStep : 100f - start;
        _fillAmount += add / 100f;
        _currentMaxFill = _fillAmount >= 1f;
        var engine = Tweens.Of(World);
        if (iconFill is not null)
        {
            _fill = engine.Animate(iconFill, static i => i.FillAmount, static (i, v) => i.FillAmount = v, _fillAmount, duration)
                .SetDelay(delay)
                .OnComplete(OnFilled);
        }

        _sound = engine.DelayedCall(delay, () => _soundsService!.PlaySound(SoundID.Ascending, 1f));
        if (resultText is not null)
            _label = UIHelper.TweenPercentText(resultText, start, add, iconFill is null ? OnFilled : null, duration, delay);
    }

    private void OnFilled()
    {
        if (!_currentMaxFill)
        {
            continueBtn?.GameObject.SetActive(true);
            addRvBtn?.GameObject.SetActive(!_addedFillWithRV);
            return;
        }

        _switch = Tweens.Of(World).DelayedCall(RewardPartDelay, ShowRewardPart);
    }

    private void ShowRewardPart()
    {
        if (_itemData is null)
            return;
        if (itemNameText is not null)
            itemNameText.Value = "GET " + _itemData.name;
        var template = _itemData.templates.Count > 0 ? _itemData.templates[0] : "";
        if (itemHolder is not null && template.Length > 0 && World.Templates.Has(template))
        {
            var model = World.Templates.Instantiate(template);
            // A preview is only a picture: it must not count as a placed item.
            if (model.GetComponent<ObjectItem>() is { } item)
                item.Enabled = false;
            itemHolder.uiScale = _itemData.uiScale;
            itemHolder.Show(model);
            itemIcon?.GameObject.SetActive(false);
        }
        else if (itemIcon is not null)
        {
            itemIcon.Sprite = iconFill?.Sprite ?? fallbackIcon;
            itemIcon.GameObject.SetActive(true);
        }

        fillContainer?.SetActive(false);
        getRewardContainer?.SetActive(true);
        _soundsService!.PlaySound(SoundID.Achieve, 1f);
    }

    /// <summary>Asks for an advert; a dropped one can be asked again, and only the first completion adds its bonus.</summary>
    private void OnAddPercent()
    {
        if (_addedFillWithRV)
            return;
        ClickFeedback.Play(World, _soundsService!);
        _sdkService!.ShowRewardAd(() =>
        {
            if (_closed || _addedFillWithRV || IsDestroyed)
                return;
            _percentStep = _addPercentRVAmount;
            continueBtn?.GameObject.SetActive(false);
            addRvBtn?.GameObject.SetActive(false);
            _addedFillWithRV = true;
            FillUnlock();
        });
    }

    private void OnGetReward()
    {
        if (_closed)
            return;
        ClickFeedback.Play(World, _soundsService!);
        _sdkService!.ShowRewardAd(GetReward);
    }

    private void GetReward()
    {
        if (_closed || IsDestroyed)
            return;
        OnRewardGot?.Invoke();
        _rewardService!.NewItemGot();
        Continue();
    }

    /// <summary>Keeps the gauge (a declined full gauge stays full, so the next screen offers the next item) and closes.</summary>
    private void Continue()
    {
        if (_closed)
            return;
        _closed = true;
        _rewardService!.UpdateRewardState(_rewardIndex, _fillAmount);
        _uiSpawnerService!.HideRewardScreen();
        ClickFeedback.Play(World, _soundsService!);
    }
}
