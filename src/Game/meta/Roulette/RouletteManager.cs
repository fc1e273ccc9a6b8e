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

    private readonly List<(int Boost, string Label, string Amount)> _texts = [];
    private float _reward;

    /// <summary>Raised whenever the multiplier under the arrow changes.</summary>
    public event Action? OnValueChange;

    public float Reward => _reward;

    /// <summary>Starts the roulette for <paramref name="reward"/>; the labels of every slice are made here, once.</summary>
    public void Activate(float reward)
    {
        _reward = reward;
        _texts.Clear();
        if (roulette is not null)
        {
            foreach (var slice in roulette.slices)
                Texts(slice.boost);
        }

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
        var (_, text, amount) = Texts(boost);
        if (label is not null)
            label.Value = text;
        if (amountLabel is not null)
            amountLabel.Value = amount;
        OnValueChange?.Invoke();
    }

    /// <summary>The label and amount of <paramref name="boost"/>, made the first time it is asked for.</summary>
    private (int Boost, string Label, string Amount) Texts(int boost)
    {
        foreach (var texts in _texts)
        {
            if (texts.Boost == boost)
                return texts;
        }

        var made = (boost, string.Format(CultureInfo.InvariantCulture, LabelFormat, boost), (_reward * boost).ToString(CultureInfo.InvariantCulture));
        _texts.Add(made);
        return made;
    }
}
