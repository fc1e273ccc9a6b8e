using Engine.Core;
using Helpers;

namespace HomeBuild;

/// <summary>A placed piece of furniture (or finish): which item it is, its model index and its appearance when placed.</summary>
public class ObjectItem : Component
{
    public const float AppearSeconds = 0.5f;

    public HomeItemID id;
    public bool markAsReward;

    /// <summary>Where the item's marker stood; unused by placement.</summary>
    public Transform? fillItemMarker;

    /// <summary>The part that grows in when the item is placed; the item's own transform when not set.</summary>
    public Transform? model;

    private HomeItemData? _itemData;
    private ItemUpgradeData? _upgradeData;

    /// <summary>Raised once the item has appeared, when a better model exists.</summary>
    public event Action<ObjectItem>? OnUpgradeReady;

    public ItemUpgradeData? UpgradeData => _upgradeData;

    public int UpgradeIndex => _upgradeData?.upgradeIndex ?? 0;

    public virtual void Initialize(int roomIndex, int upgradeIndex, HomeItemData itemData)
    {
        _itemData = itemData;
        _upgradeData = new ItemUpgradeData { data = itemData, roomIndex = roomIndex, upgradeIndex = upgradeIndex };
    }

    /// <summary>Grows the model in with a bump, then offers the upgrade when there is one.</summary>
    public virtual void Appear() => AnimateHelper.AppearBumpScale(model ?? Transform, AppearSeconds, OnAppeared);

    private void OnAppeared()
    {
        if (_itemData is not null && _upgradeData is not null && _itemData.CanUpgrade(_upgradeData.upgradeIndex))
            OnUpgradeReady?.Invoke(this);
    }
}
