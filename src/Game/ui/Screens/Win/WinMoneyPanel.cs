using System.Globalization;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.Money;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Sounds;
using UI.Widgets;
using ZarnoRoulette;

namespace UI.Screens.Win;

/// <summary>
/// The win screen's first panel: a second after the screen opens the roulette sweeps; the player either watches an
/// advert for the level reward times the multiplier under the arrow, or takes the plain reward. The coins fly to the
/// counter, the money is added once they arrive, and <see cref="OnHide"/> tells the screen to move on.
/// </summary>
public class WinMoneyPanel : Component
{
    public const float ActivateDelay = 1f;

    public RouletteManager? rouletteManager;

    /// <summary>The panel that shows the money received.</summary>
    public GameObject? getRewardHolder;

    public CoinBurst? moneyParticles;
    public Text? rewardText;

    /// <summary>The label that rises and fades as the money is paid.</summary>
    public UIEffectItem? rewardPanel;

    /// <summary>Runs the rising label.</summary>
    public UIEffects? effects;

    /// <summary>Shown under the roulette while no advert can be shown.</summary>
    public Text? rewardUnavailable;

    /// <summary>The plain claim's label: what declining the roulette pays.</summary>
    public Text? claimText;

    public const string ClaimPrefix = "CLAIM ";

    private float _reward;
    private RouletteResultAction? _resultAction;
    private IMoneyService? _moneyService;
    private ISoundsService? _soundsService;
    private ISDKService? _sdkService;
    private Tween _activation;
    private bool _resultChosen;
    private bool _paid;
    private bool _hidden;

    /// <summary>Raised once, when the money has been added.</summary>
    public event Action? OnHide;

    /// <summary>The money this panel pays (the level reward, multiplied once an advert was watched).</summary>
    public float Reward => _reward;

    protected override void Awake()
    {
        var services = AllServices.Container;
        _moneyService = services.Require<IMoneyService>();
        _soundsService = services.Require<ISoundsService>();
        _sdkService = services.Require<ISDKService>();
        _reward = GameSceneControl.Instance?.LevelMeta.levelReward ?? 0f;
        _resultAction = new RouletteResultAction();
        _resultAction.OnGotResult += OnResult;
        _resultAction.OnGotDecline += GetLevelReward;
        if (rouletteManager is not null)
        {
            rouletteManager.SetAction(_resultAction);
            rouletteManager.OnValueChange += OnRouletteTick;
        }

        if (moneyParticles is not null)
            moneyParticles.OnStopped += OnCoinsArrived;
        SetRewardText();
        if (claimText is not null)
            claimText.Value = ClaimPrefix + _reward.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        rouletteManager?.GameObject.SetActive(false);
        getRewardHolder?.SetActive(false);
        rewardUnavailable?.GameObject.SetActive(false);
        _activation = Tweens.Of(World).DelayedCall(ActivateDelay, Activate);
    }

    protected override void OnDestroy()
    {
        _activation.Kill();
        if (_resultAction is not null)
        {
            _resultAction.OnGotResult -= OnResult;
            _resultAction.OnGotDecline -= GetLevelReward;
        }

        if (rouletteManager is not null)
            rouletteManager.OnValueChange -= OnRouletteTick;
        if (moneyParticles is not null)
            moneyParticles.OnStopped -= OnCoinsArrived;
        base.OnDestroy();
    }

    private void Activate()
    {
        if (rouletteManager is null)
        {
            GetLevelReward();
            return;
        }

        rouletteManager.GameObject.SetActive(true);
        rouletteManager.Activate(_reward);
        if (_sdkService!.CanShowReward())
            return;
        rouletteManager.DisableResultBtn();
        if (rouletteManager.resultBtn is not null)
            InteractableState.Set(rouletteManager.resultBtn, false, rewardUnavailable);
    }

    private void OnRouletteTick() => _soundsService!.PlaySound(SoundID.RouletteTick, 0.5f);

    /// <summary>One advert per panel: a second press while it plays changes nothing.</summary>
    private void OnResult(int boost)
    {
        if (_resultChosen || _paid)
            return;
        _resultChosen = true;
        rouletteManager?.DisableResultBtn();
        _sdkService!.ShowRewardAd(() =>
        {
            if (_paid || IsDestroyed)
                return;
            _reward *= boost;
            GetLevelReward();
        });
    }

    /// <summary>Pays once: the decline after a dropped advert, or the advert's late completion after a decline, pays nothing more.</summary>
    private void GetLevelReward()
    {
        if (_paid || IsDestroyed)
            return;
        _paid = true;
        rouletteManager?.GameObject.SetActive(false);
        getRewardHolder?.SetActive(true);
        SetRewardText();
        if (effects is not null && rewardPanel is not null)
            effects.MoveToFade(rewardPanel, UIEffects.MoneyRise, null);
        _soundsService!.PlaySound(SoundID.MoneyGot, 1f);
        if (moneyParticles is null)
            OnCoinsArrived();
        else
            moneyParticles.Play();
    }

    private void OnCoinsArrived()
    {
        if (!_paid || _hidden)
            return;
        _hidden = true;
        _moneyService!.Add(_reward);
        getRewardHolder?.SetActive(false);
        OnHide?.Invoke();
    }

    private void SetRewardText()
    {
        if (rewardText is not null)
            rewardText.Value = "+" + _reward.ToString(CultureInfo.InvariantCulture);
    }
}
