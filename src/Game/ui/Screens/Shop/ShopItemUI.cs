using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Infrastructure.Services.Shop;
using UI.Widgets;

namespace UI.Screens.Shop;

/// <summary>
/// One item cell of the shop: its icon, the selection ring, and while locked a veil with the price tag or the advert
/// tag. A click punches the cell (not again while a punch runs) and is passed to the screen.
/// </summary>
public class ShopItemUI : Component
{
    public const float PunchSeconds = 0.12f;
    public static readonly Vector3 PunchStrength = new(-0.1f);

    public Button? button;
    public RectTransform? rectTr;
    public Image? iconImg;
    public Text? priceText;
    public Image? selectedImg;
    public GameObject? unlockHolder;
    public GameObject? buyHolder;
    public GameObject? rvHolder;

    private ShopItemConfig? _shopItemConfig;
    private Tween _clickTween;
    private Action<ShopItemUI>? _onClick;

    public ShopItemConfig? Config => _shopItemConfig;

    public bool Selected => selectedImg is { } ring && ring.GameObject.ActiveSelf;

    public void Initialize(ShopItemConfig config, Action<ShopItemUI> onClick)
    {
        _shopItemConfig = config;
        _onClick = onClick;
        if (iconImg is not null && AssetLibrary<Sprite>.Of(World).Get(config.data.icon) is { } icon)
            iconImg.Sprite = icon;
        if (priceText is not null)
            priceText.Value = config.data.price.ToString(CultureInfo.InvariantCulture);
        buyHolder?.SetActive(config.BuyState == BuyState.Buy);
        rvHolder?.SetActive(config.BuyState == BuyState.Reward);
        unlockHolder?.SetActive(!config.Unlocked);
        SetSelected(false);
        if (button is not null)
            button.OnClick += OnClick;
    }

    public void SetSelected(bool selected) => selectedImg?.GameObject.SetActive(selected);

    /// <summary>The item was unlocked: the veil and its tags go.</summary>
    public void ShowUnlocked() => unlockHolder?.SetActive(false);

    /// <summary>A locked item the player cannot afford (or an advert that cannot play) is shown disabled.</summary>
    public void SetAvailable(bool available)
    {
        if (button is not null)
            InteractableState.Set(button, available);
    }

    protected override void OnDestroy()
    {
        if (button is not null)
            button.OnClick -= OnClick;
        _clickTween.Kill();
    }

    private void OnClick()
    {
        var target = rectTr?.Transform ?? Transform;
        if (!_clickTween.IsActive)
        {
            _clickTween = target.TweenPunchScale(PunchStrength, PunchSeconds, vibrato: 5, elasticity: 1f)
                .SetLoops(2)
                .OnComplete(() => target.LocalScale = Vector3.One);
        }

        _onClick?.Invoke(this);
    }
}
