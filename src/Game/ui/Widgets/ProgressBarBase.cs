using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace UI.Widgets;

/// <summary>
/// The operations both progress bars share: a fill from 0 to 1 shown at once or animated, an optional per-cent
/// label, and a holder object shown and hidden with the bar. Before its first frame the bar starts empty when
/// <see cref="autoInitialize"/> is set. Ratios outside 0..1 (or a maximum of 0) are clamped.
/// </summary>
public abstract class ProgressBarBase : Component
{
    public bool activeOnStart = true;
    public bool autoInitialize = true;

    /// <summary>The bar's object, shown and hidden as a whole.</summary>
    public GameObject? holder;

    /// <summary>Optional label with the fill in per cent.</summary>
    public Text? percentText;

    private Tween _fillTween;
    private Tween _labelTween;

    /// <summary>The fill shown now, 0..1.</summary>
    public float Value => Fill;

    /// <summary>The fill as the bar draws it.</summary>
    protected abstract float Fill { get; set; }

    /// <summary>Sets the fill and shows the holder exactly when <see cref="activeOnStart"/> is set.</summary>
    public void Initialize(float value)
    {
        Fill = Math.Clamp(value, 0f, 1f);
        holder?.SetActive(activeOnStart);
    }

    public void Toggle(bool on) => holder?.SetActive(on);

    /// <summary>Shows the holder with the fill at <paramref name="current"/> / <paramref name="max"/>.</summary>
    public void Activate(float current, float max)
    {
        holder?.SetActive(true);
        UpdateBar(current, max);
    }

    public void Deactivate() => holder?.SetActive(false);

    public void UpdateBar(float current, float max) => UpdateBar(Ratio(current, max));

    /// <summary>Sets the fill at once; the label shows it as "N%".</summary>
    public void UpdateBar(float ratio)
    {
        StopAnimation();
        Fill = Math.Clamp(ratio, 0f, 1f);
        if (percentText is not null)
            percentText.Value = PercentText.Tight(Fill * 100f);
    }

    public Tween UpdateBar(float current, float max, float duration, float delay, Action? onComplete) =>
        UpdateBar(Ratio(current, max), duration, delay, onComplete);

    /// <summary>
    /// Animates the fill from where it is to <paramref name="ratio"/> over <paramref name="duration"/> after
    /// <paramref name="delay"/>, then calls <paramref name="onComplete"/>. The label shows the present fill as "N%" and
    /// then counts to the target's whole per cent as "N %". A new update replaces a running one.
    /// </summary>
    public Tween UpdateBar(float ratio, float duration, float delay, Action? onComplete)
    {
        StopAnimation();
        var target = Math.Clamp(ratio, 0f, 1f);
        var present = Fill;
        if (percentText is not null)
        {
            percentText.Value = PercentText.Tight(present * 100f);
            _labelTween = UIHelper.TweenPercentText(percentText, present * 100f, PercentText.Round(target * 100f) - present * 100f, null, duration, delay);
        }

        _fillTween = Tweens.Of(World)
            .Animate(this, static bar => bar.Fill, static (bar, value) => bar.Fill = value, target, duration)
            .From(present)
            .SetDelay(delay)
            .OnComplete(onComplete);
        return _fillTween;
    }

    protected override void Start()
    {
        if (autoInitialize)
            Initialize(0f);
    }

    private static float Ratio(float current, float max) => max > 0f ? current / max : 0f;

    private void StopAnimation()
    {
        _fillTween.Kill();
        _labelTween.Kill();
    }
}
