using Data;
using Infrastructure.Services.StaticData;

namespace Infrastructure.Services.Rewards;

/// <summary>Works on the progress's own <see cref="RewardData"/>; the sequence comes from the home configuration.</summary>
public class RewardService : IRewardService
{
    private readonly HomeBuild.HomeData _homeData;
    private RewardData _rewardData = new();

    public RewardService(IStaticDataService staticData) => _homeData = staticData.ForHomeData();

    public int RewardIndex => _rewardData.rewardIndex;

    public float RewardFill => _rewardData.rewardFill;

    public virtual void LoadProgress(PlayerProgress progress) => _rewardData = progress.rewardData;

    public virtual void UpdateProgress(PlayerProgress progress) => progress.rewardData = _rewardData;

    public virtual void UpdateRewardState(int index, float fill)
    {
        _rewardData.rewardIndex = index;
        _rewardData.rewardFill = fill;
    }

    public virtual bool CanShowRewardScreen() => _homeData.MoreAvailableRewards(_rewardData.rewardIndex) || _rewardData.rewardFill < 1f;

    public virtual void NewItemGot() => _rewardData.items.Add(new RewardItemSaveData { index = _rewardData.rewardIndex, inHomeOpened = false });
}
