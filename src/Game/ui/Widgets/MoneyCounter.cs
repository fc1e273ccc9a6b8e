using Engine.UI;
using Helpers;
using Infrastructure.Services.Money;

namespace UI.Widgets;

/// <summary>
/// The player's money on a screen, in the interface's format: the balance when bound, then every change until
/// unbound. On a label a change shows at once (punching when a punch time is given); on a rolling counter it rolls.
/// A screen binds it when it starts and unbinds it when destroyed.
/// </summary>
public sealed class MoneyCounter
{
    private readonly IMoneyService _money;
    private readonly Text? _label;
    private readonly RollingCounter? _rolling;
    private readonly float _punchSeconds;

    public MoneyCounter(Text? label, IMoneyService money, float punchSeconds = 0f)
    {
        _label = label;
        _money = money;
        _punchSeconds = punchSeconds;
    }

    public MoneyCounter(RollingCounter? rolling, IMoneyService money)
    {
        _rolling = rolling;
        _money = money;
    }

    public void Bind()
    {
        Show();
        _money.OnMoneyUpdate += OnMoneyUpdate;
    }

    public void Unbind() => _money.OnMoneyUpdate -= OnMoneyUpdate;

    /// <summary>Shows the current balance once.</summary>
    public void Show()
    {
        if (_rolling is not null)
            _rolling.Show(_money.Money);
        else
            Write(_money.Money);
    }

    private void OnMoneyUpdate(float value)
    {
        if (_rolling is not null)
        {
            _rolling.RollTo(value);
            return;
        }

        Write(value);
        if (_punchSeconds > 0f && _label is not null)
            AnimateHelper.PunchScale(_label.Transform, _punchSeconds, AnimateHelper.PunchStrength);
    }

    private void Write(float value)
    {
        if (_label is not null)
            _label.Value = value.ToUiFormat();
    }
}
