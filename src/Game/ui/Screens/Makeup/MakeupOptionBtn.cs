using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Entities.Makeup;
using Infrastructure.Services;
using Infrastructure.Services.Money;
using Infrastructure.Services.Shop;
using UI.Widgets;

namespace UI.Screens.Makeup;

/// <summary>
/// One makeup variant on the panel: its swatch icon, a price tag (bought with money) or an advert tag, and the
/// selection outline. A bought variant the player cannot afford when the panel opens is disabled.
/// </summary>
public class MakeupOptionBtn : Component
{
    public Button? button;
    public Image? icon;
    public RectTransform? iconHolder;
    public GameObject? buyHolder;
    public Text? priceText;
    public GameObject? rwHolder;
    public Image? selectedOutline;

    private readonly float _iconOffset = 65f;
    private Vector2 _startIconPos;
    private MakeupPreset? _preset;
    private bool _alreadySelected;
    private BuyState _buyState;
    private IMoneyService? _moneyService;

    public MakeupPreset? Preset => _preset;

    public bool AlreadySelected => _alreadySelected;

    public BuyState BuyState => _buyState;

    public void Initialize(MakeupPreset preset, BuyState buyState, float buyPrice)
    {
        _preset = preset;
        _buyState = buyState;
        _moneyService ??= AllServices.Container.Single<IMoneyService>();
        if (iconHolder is not null)
            _startIconPos = iconHolder.AnchoredPosition;
        if (icon is not null)
        {
            if (AssetLibrary<Sprite>.Of(World).Get(preset.icon) is { } sprite)
                icon.Sprite = sprite;
            icon.Color = preset.color;
        }

        buyHolder?.SetActive(buyState == BuyState.Buy);
        rwHolder?.SetActive(buyState == BuyState.Reward);
        if (buyState == BuyState.Free)
            return;
        if (iconHolder is not null)
            iconHolder.AnchoredPosition = _startIconPos + new Vector2(0f, _iconOffset);
        if (buyState == BuyState.Buy)
        {
            if (priceText is not null)
                priceText.Value = buyPrice.ToString(CultureInfo.InvariantCulture);
            if (button is not null && (_moneyService?.Money ?? 0f) < buyPrice)
                InteractableState.Set(button, false);
        }
    }

    /// <summary>The variant is applied: its tags go and the icon drops back.</summary>
    public void MarkApplied()
    {
        _alreadySelected = true;
        if (iconHolder is not null)
            iconHolder.AnchoredPosition = _startIconPos;
        buyHolder?.SetActive(false);
        rwHolder?.SetActive(false);
    }

    public void SetOutline(bool on) => selectedOutline?.GameObject.SetActive(on);
}
