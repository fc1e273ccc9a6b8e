using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Money;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Shop;

namespace HomeBuild;

/// <summary>
/// A floor marker standing for one home item. While the player stands on it, money flows from the balance into
/// the item until its price is paid (a bought item), or a gauge fills and a rewarded advert completes it (an advert
/// item). Leaving keeps what was paid; the balance is never taken below zero.
/// </summary>
public class FillItem : Component
{
    public float fillDuration = 2f;
    public float delay = 0.5f;
    public GameObject? presenceImg;
    public MeshRenderer? icon;
    public Text? nameText;
    public IFillGauge? progressBar;
    public GameObject? buyHolder;
    public Text? priceText;
    public GameObject? rvHolder;

    /// <summary>The advert mark's label: what the advert gives (coins for a money marker, else the item for free).</summary>
    public Text? rvText;

    private bool _playerOn;
    private BuyState _buyState;
    private HomeItemID _id;
    private float _currentValue;
    private float _currentPrice = 100f;
    private float _maxPrice = 100f;
    private Tween _progressTween;
    private float _progressValue;
    private IMoneyService? _moneyService;
    private ISDKService? _sdkService;

    /// <summary>Raised with the item's id when the marker is paid (or its advert completes).</summary>
    public event Action<HomeItemID>? OnComplete;

    /// <summary>Money still to pay.</summary>
    public float CurrentPrice => _currentPrice;

    public HomeItemID Id => _id;

    public BuyState BuyState => _buyState;

    /// <summary>Gauge of an advert marker, 0..1.</summary>
    public float CurrentValue => _currentValue;

    public bool PlayerIsOn => _playerOn;

    protected override void Awake()
    {
        _moneyService = AllServices.Container.Require<IMoneyService>();
        _sdkService = AllServices.Container.Require<ISDKService>();
    }

    protected override void Start() => presenceImg?.SetActive(_playerOn);

    protected override void OnDestroy() => _progressTween.Kill();

    public virtual void Initialize(HomeItemData itemData, float price)
    {
        _id = itemData.id;
        if (icon is not null)
        {
            icon.Transform.LocalScale = new Vector3(itemData.iconScale.X, itemData.iconScale.Y, 0f);
            if (AssetLibrary<Sprite>.Of(World).Get(itemData.icon) is { } sprite && icon.Material is { } material)
                material.MainTexture = sprite.Texture;
        }

        if (nameText is not null)
            nameText.Value = itemData.name;
        InitializeByBuyState(itemData.buyState, itemData.price, price);
    }

    public virtual void InitializeByBuyState(BuyState buyState, float maxPrice, float price)
    {
        _buyState = buyState;
        _maxPrice = maxPrice;
        if (buyState == BuyState.Reward)
        {
            _currentValue = 0f;
            progressBar?.UpdateBar(0f);
            if (rvText is not null)
                rvText.Value = _id == HomeItemID.Money ? "+" + maxPrice.ToUiFormat() : "FREE";
        }
        else if (buyState == BuyState.Buy)
        {
            // A damaged saved price is read as the nearest possible one: nothing below free, nothing above full price.
            _currentPrice = float.IsNaN(price) ? MathF.Max(0f, maxPrice) : Math.Clamp(price, 0f, MathF.Max(0f, maxPrice));
            ShowPrice();
        }

        buyHolder?.SetActive(buyState == BuyState.Buy);
        rvHolder?.SetActive(buyState == BuyState.Reward);
    }

    public virtual void PlayerOn(bool on)
    {
        if (_playerOn == on)
            return;
        ToggleTrigger(on);
        if (on)
            StartProgress();
        else
            _progressTween.Kill();
    }

    /// <summary>Stores whether the player stands here and shows the highlight, without starting or stopping payment.</summary>
    public virtual void ToggleTrigger(bool on)
    {
        _playerOn = on;
        presenceImg?.SetActive(on);
    }

    private void StartProgress()
    {
        _progressTween.Kill();
        var tweens = Tweens.Of(World);
        if (_buyState == BuyState.Reward)
        {
            _progressTween = tweens.Animate(this, static f => f._currentValue, static (f, v) => f.SetGauge(v), 1f, fillDuration * (1f - _currentValue))
                .SetDelay(delay).SetEase(Ease.Linear).OnComplete(RequestAdvert);
            return;
        }

        _progressValue = _currentPrice;
        _progressTween = tweens.Animate(this, static f => f._progressValue, static (f, v) => f.PayStep(v), 0f, fillDuration * (_maxPrice > 0f ? _currentPrice / _maxPrice : 0f))
            .SetDelay(delay).SetEase(Ease.Linear).OnComplete(OnPaid);
    }

    private void SetGauge(float value)
    {
        _currentValue = value;
        progressBar?.UpdateBar(value);
    }

    /// <summary>One step of payment towards <paramref name="value"/>: what the balance allows, never more.</summary>
    private void PayStep(float value)
    {
        _progressValue = value;
        var newPrice = MathF.Round(value, MidpointRounding.ToEven);
        var spend = MathF.Max(0f, _currentPrice - newPrice);
        if (spend <= 0f)
            return;
        var balance = _moneyService!.Money;
        if (balance <= 0f)
        {
            _progressTween.Kill();
            return;
        }

        if (spend > balance)
        {
            // Short of money: what is paid is what leaves the balance, so the price drops by exactly that.
            spend = balance;
            newPrice = _currentPrice - spend;
        }

        _moneyService.Use(spend);
        _currentPrice = newPrice;
        ShowPrice();
    }

    private void OnPaid()
    {
        // The last step may have found the balance short: then the rest stays to pay on the next visit.
        if (_currentPrice > 0f)
            return;
        Complete();
    }

    private void RequestAdvert()
    {
        _sdkService!.ShowRewardAd(Complete);
    }

    private void Complete()
    {
        OnComplete?.Invoke(_id);
        if (_id == HomeItemID.Money)
        {
            SetGauge(0f);
            _moneyService!.AddWithEffect(_maxPrice);
            return;
        }

        GameObject.SetActive(false);
    }

    private void ShowPrice()
    {
        if (priceText is not null)
            priceText.Value = _currentPrice.ToUiFormat();
        progressBar?.UpdateBar(_maxPrice > 0f ? 1f - _currentPrice / _maxPrice : 1f);
    }
}
