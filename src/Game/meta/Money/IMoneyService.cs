using Infrastructure.Services.PersistentProgress;

namespace Infrastructure.Services.Money;

/// <summary>The money balance, kept in the progress record; amounts are floats holding whole numbers.</summary>
public interface IMoneyService : IService, ISavedProgress
{
    /// <summary>Raised with the new balance after every change.</summary>
    event Action<float>? OnMoneyUpdate;

    /// <summary>Raised with the balance before a gain that is shown with an effect.</summary>
    event Action<float>? OnAddWithEffect;

    float Money { get; }

    /// <summary>Spends <paramref name="amount"/>; does nothing when the balance is too small.</summary>
    void Use(float amount);

    void Add(float amount);

    /// <summary>Announces the gain at once and adds it 1.5 s later in real time.</summary>
    void AddWithEffect(float amount);

    bool EnoughMoney(float amount);
}
