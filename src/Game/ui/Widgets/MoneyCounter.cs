using Engine.UI;
using Infrastructure.Services.Money;

namespace UI.Widgets;

/// <summary>
/// A label that shows the player's money in the interface's format: the balance when bound, then every change until
/// unbound, with a punch on each change when <paramref name="punchSeconds"/> is above zero. A screen binds it when it
/// starts and unbinds it when destroyed.
/// </summary>
public sealed class MoneyCounter(Text? label, IMoneyService money, float punchSeconds = 0f)
{
    public void Bind()
    {
        Show();
        money.OnMoneyUpdate += OnMoneyUpdate;
    }

    public void Unbind() => money.OnMoneyUpdate -= OnMoneyUpdate;

    /// <summary>Shows the current balance once.</summary>
    public void Show() => Show(money.Money);

    private void OnMoneyUpdate(float value)
    {
        Show(value);
        if (punchSeconds > 0f && label is not null)
            AnimateHelper.PunchScale(label.Transform, punchSeconds, AnimateHelper.PunchStrength);
    }

    private void Show(float value)
    {
        if (label is not null)
            label.Value = value.ToUiFormat();
    }
}
