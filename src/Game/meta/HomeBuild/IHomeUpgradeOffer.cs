using Infrastructure.Services;

namespace HomeBuild;

/// <summary>Where a placed home item offers its upgrade to the player (the upgrade screen).</summary>
public interface IHomeUpgradeOffer : IService
{
    void ShowHomeItemUpgradeScreen(ItemUpgradeData upgradeData);
}
