using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace ZarnoRoulette;

/// <summary>
/// The roulette with its two buttons: collect the amount times the multiplier under the arrow, or decline. The
/// label tells the multiplier ("Collect! x3"), the optional amount label the money it would pay.
/// </summary>
public class RouletteManager : Component
{
    public const string LabelFormat = "Collect! x{0}";

    public BaseRoulette? roulette;
    public Button? resultBtn;
    public Button? declineBtn;
    public Text? label;
    public Text? amountLabel;

    private float _reward;

    /// <summary>Raised whenever the multiplier under the arrow changes.</summary>
    public event Action? OnValueChange;

    public float Reward => _reward;

    public void Activate(float reward)
    {
        _reward = reward;
        roulette?.Activate();
    }

    public void SetAction(IAction action) => roulette?.SetActionImplementation(action);

    public void DisableResultBtn()
    {
        if (resultBtn is not null)
            resultBtn.Interactable = false;
    }

    protected override void Awake()
    {
        if (roulette is not null)
            roulette.OnValueChanged += OnMultiplierChanged;
        if (resultBtn is not null)
            resultBtn.OnClick += OnResult;
        if (declineBtn is not null)
            declineBtn.OnClick += OnDecline;
    }

    protected override void OnDestroy()
    {
        if (roulette is not null)
            roulette.OnValueChanged -= OnMultiplierChanged;
        if (resultBtn is not null)
            resultBtn.OnClick -= OnResult;
        if (declineBtn is not null)
            declineBtn.OnClick -= OnDecline;
        base.OnDestroy();
    }

    private void OnResult()
    {
        roulette?.GetResultAction();
        World.Platform.Haptics.Selection();
    }

    private void OnDecline()
    {
        roulette?.DeclineAction();
        World.Platform.Haptics.Selection();
    }

    private void OnMultiplierChanged(int boost)
    {
        if (label is not null)
            label.Value = string.Format(CultureInfo.InvariantCulture, LabelFormat, boost);
        if (amountLabel is not null)
            amountLabel.Value = (_reward * boost).ToString(CultureInfo.InvariantCulture);
        OnValueChange?.Invoke();
    }
}
