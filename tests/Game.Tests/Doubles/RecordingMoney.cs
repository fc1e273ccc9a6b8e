/*
 * Keeps a money balance in memory and reports additions through events, while loading and saving
 * progress do nothing.
 */
using Data;
using Infrastructure.Services.Money;

namespace Game.Tests.Doubles;

internal sealed class RecordingMoney : IMoneyService
{
    public event Action<float>? OnMoneyUpdate;
    public event Action<float>? OnAddWithEffect;

    public float Money { get; private set; }

    public void Use(float amount) => Money -= amount;

    public void Add(float amount)
    {
        Money += amount;
        OnMoneyUpdate?.Invoke(Money);
    }

    public void AddWithEffect(float amount)
    {
        // Add runs first, so listeners get the new total before the amount: from 5, adding 3 sends
        // 8, then 3.
        Add(amount);
        OnAddWithEffect?.Invoke(amount);
    }

    public bool EnoughMoney(float amount) => Money >= amount;

    public void LoadProgress(PlayerProgress progress)
    {
    }

    public void UpdateProgress(PlayerProgress progress)
    {
    }
}
