/*
 * Keeps the money balance and raises events when it changes. After LoadProgress each change goes
 * straight into the loaded record, so there is no second balance to keep in step.
 */
using Data;
using Engine.Tweening;

namespace Infrastructure.Services.Money;

/// <summary>
/// Works on the progress's own <see cref="MetaData"/>. Every change rounds the balance to a whole number, halves to
/// the even neighbour.
/// </summary>
public class MoneyService : IMoneyService
{
    public const float AddWithEffectDelay = 1.5f;

    private readonly TweenEngine _tweens;
    private MetaData _metaData = new();

    public MoneyService(TweenEngine tweens) => _tweens = tweens;

    public event Action<float>? OnMoneyUpdate;

    public event Action<float>? OnAddWithEffect;

    public float Money
    {
        get => _metaData.money;
        private set => _metaData.money = value;
    }

    public virtual void LoadProgress(PlayerProgress progress) => _metaData = progress.metaData;

    public virtual void UpdateProgress(PlayerProgress progress) => progress.metaData.money = Money;

    public virtual void Use(float amount)
    {
        // An amount equal to the balance passes and leaves 0; a refusal raises no event.
        if (amount > Money)
            return;
        Money = MathF.Round(Money - amount, MidpointRounding.ToEven);
        OnMoneyUpdate?.Invoke(Money);
    }

    public virtual void Add(float amount)
    {
        // For example, 10 + 2.5 gives 12, while 11 + 2.5 gives 14.
        Money = MathF.Round(Money + amount, MidpointRounding.ToEven);
        OnMoneyUpdate?.Invoke(Money);
    }

    public virtual void AddWithEffect(float amount)
    {
        OnAddWithEffect?.Invoke(Money);
        // Add reads the balance when the delay ends, so spending in between is kept: 100, a gain
        // of 50 and 30 spent meanwhile give 120.
        _tweens.DelayedCall(AddWithEffectDelay, () => Add(amount));
    }

    public bool EnoughMoney(float amount) => amount <= Money;
}
