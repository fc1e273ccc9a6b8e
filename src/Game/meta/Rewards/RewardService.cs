using System.Globalization;
using Data;
using Engine.Core;
using Infrastructure.Services.StaticData;

namespace Infrastructure.Services.Rewards;

/// <summary>Works on the progress's own <see cref="RewardData"/>; the sequence comes from the home configuration.</summary>
public class RewardService : IRewardService
{
    private readonly HomeBuild.HomeData _homeData;
    private readonly Log? _log;
    private RewardData _rewardData = new();

    public RewardService(IStaticDataService staticData, Log? log = null)
    {
        _homeData = staticData.ForHomeData();
        _log = log;
    }

    public int RewardIndex => _rewardData.rewardIndex;

    public float RewardFill => _rewardData.rewardFill;

    /// <summary>Takes the saved track; a position outside the sequence or a fill outside 0..1 is brought to the nearest valid value.</summary>
    public virtual void LoadProgress(PlayerProgress progress)
    {
        _rewardData = progress.rewardData;
        var last = Math.Max(0, _homeData.RewardsCount - 1);
        if (_rewardData.rewardIndex < 0 || _rewardData.rewardIndex > last)
        {
            var index = Math.Clamp(_rewardData.rewardIndex, 0, last);
            _log?.Warning(string.Format(CultureInfo.InvariantCulture, "Saved reward index {0} is outside the reward sequence of {1}; using {2}.", _rewardData.rewardIndex, _homeData.RewardsCount, index));
            _rewardData.rewardIndex = index;
        }

        if (!(_rewardData.rewardFill >= 0f && _rewardData.rewardFill <= 1f))
        {
            var fill = float.IsNaN(_rewardData.rewardFill) ? 0f : Math.Clamp(_rewardData.rewardFill, 0f, 1f);
            _log?.Warning(string.Format(CultureInfo.InvariantCulture, "Saved reward fill {0} is outside 0..1; using {1}.", _rewardData.rewardFill, fill));
            _rewardData.rewardFill = fill;
        }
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
