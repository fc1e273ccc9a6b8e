using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Helpers;
using Infrastructure.Services.Money;

namespace UI.Widgets;

/// <summary>
/// A money counter that rolls: a new balance counts up (or down) from the amount shown to the new one, and the
/// counter punches when it gets there. Labels show the money text of the game's money format.
/// </summary>
public sealed class RollingCounter : Component
{
    public const float RollSeconds = 0.6f;
    public const float PunchSeconds = 0.2f;

    public Text? label;

    /// <summary>What punches when the roll ends (the label's pill); the label itself when empty.</summary>
    public Transform? punchTarget;

    private float _shown;
    private float _target;
    private Tween _roll;

    /// <summary>Shows <paramref name="value"/> at once.</summary>
    public void Show(float value)
    {
        _roll.Kill();
        _target = value;
        Write(value);
    }

    /// <summary>Rolls from the amount shown to <paramref name="value"/>, then punches.</summary>
    public void RollTo(float value)
    {
        if (value == _target && _roll.IsActive)
            return;
        _roll.Kill();
        _target = value;
        _roll = Tweens.Of(World)
            .Animate(this, static c => c._shown, static (c, v) => c.Write(v), value, RollSeconds)
            .SetEase(Ease.OutCubic)
            .OnComplete(Punch);
    }

    protected override void OnDestroy()
    {
        _roll.Kill();
        base.OnDestroy();
    }

    private void Write(float value)
    {
        var rounded = MathF.Round(value);
        if (label is not null && (rounded != MathF.Round(_shown) || label.Value.Length == 0 || value == _target))
            label.Value = rounded.ToUiFormat();
        _shown = value;
    }

    private void Punch()
    {
        var target = punchTarget ?? label?.Transform;
        if (target is not null)
            AnimateHelper.PunchScale(target, PunchSeconds, AnimateHelper.PunchStrength);
    }
}
