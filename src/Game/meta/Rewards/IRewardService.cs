using Infrastructure.Services.PersistentProgress;

namespace Infrastructure.Services.Rewards;

/// <summary>The reward track's position: the current reward and its gauge (0..1).</summary>
public interface IRewardService : IService, ISavedProgress
{
    int RewardIndex { get; }

    float RewardFill { get; }

    void UpdateRewardState(int index, float fill);

    /// <summary>False only when the last reward of the sequence is current and its gauge is full.</summary>
    bool CanShowRewardScreen();

    /// <summary>Records the current reward as got, waiting to be placed in the home.</summary>
    void NewItemGot();
}
