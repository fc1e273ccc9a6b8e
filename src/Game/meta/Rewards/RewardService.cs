using System.Globalization;
using Data;
using Engine.Core;

namespace Infrastructure.Services.Rewards;

/// <summary>Works on the progress's own <see cref="RewardData"/>; the sequence comes from the home configuration.</summary>
public class RewardService : IRewardService
{
    private readonly HomeBuild.HomeData _homeData;
    private readonly Log? _log;
    private RewardData _rewardData = new();

    public RewardService(HomeBuild.HomeData homeData, Log? log = null)
    {
        _homeData = homeData;
        _log = log;
    }

    public int RewardIndex => _rewardData.rewardIndex;

    public float RewardFill => _rewardData.rewardFill;

    /// <summary>
    /// Takes the saved record. Loading has already put negative or out-of-range fills right; a position past the
    /// end of the configured sequence is brought back to its last entry here, with one warning.
    /// </summary>
    public virtual void LoadProgress(PlayerProgress progress)
    {
        _rewardData = progress.rewardData;
        var last = Math.Max(0, _homeData.RewardsCount - 1);
        if (_rewardData.rewardIndex <= last)
            return;
        _log?.Warning(string.Format(CultureInfo.InvariantCulture, "Stored progress field \"rewardData.rewardIndex\" held {0}, past the reward sequence of {1} items; using {2}.", _rewardData.rewardIndex, _homeData.RewardsCount, last));
        _rewardData.rewardIndex = last;
    }

    public virtual void UpdateProgress(PlayerProgress progress) => progress.rewardData = _rewardData;

    public virtual void UpdateRewardState(int index, float fill)
    {
        _rewardData.rewardIndex = index;
        _rewardData.rewardFill = fill;
    }

    public virtual bool CanShowRewardScreen() => _homeData.MoreAvailableRewards(_rewardData.rewardIndex) || _rewardData.rewardFill < 1f;

    public virtual void NewItemGot() => _rewardData.items.Add(new RewardItemSaveData { index = _rewardData.rewardIndex, inHomeOpened = false });
}
