/*
 * Furnishes one room from its configuration and its saved state, and carries it forward as the
 * player pays. Initialize walks the offered objects and places either a finished item or a payment
 * marker for each. When a marker completes, its item is placed and the next markers in the room's
 * order are offered. A newly placed item that has a better model reports back after its
 * appearance, which leads to the upgrade offer; Upgrade then swaps the model. SaveObjectsState
 * writes the result in the form Initialize reads.
 */
using System.Numerics;
using Data;
using Engine.Core;
using Engine.Rendering;
using Infrastructure.Services;
using Infrastructure.Services.FX;

namespace HomeBuild;

/// <summary>
/// The items of one room: markers offered in the room's order, the furniture standing, reward items and upgrades,
/// and the room's surfaces that take the material of a wall or floor item. Saves what was offered, paid and upgraded.
/// </summary>
public class ObjectsHolder : Component
{
    public const float ConfettiHeight = 1f;

    public List<ReplaceableItem> replaceableItems = [];

    /// <summary>
    /// A paid marker stays in this map, since FillItem only deactivates itself. A key therefore
    /// means the item has been offered, not that money is still owed.
    /// </summary>
    private readonly Dictionary<HomeItemID, FillItem> _fillItems = [];
    /// <summary>
    /// Holds reward-track items as well as the room's own objects, so its count can exceed the
    /// unlocked entries that SaveObjectsState writes.
    /// </summary>
    private readonly Dictionary<HomeItemID, ObjectItem> _items = [];
    private readonly Dictionary<HomeItemCategory, MeshRenderer[]> _replaceableItems = [];
    private int _roomIndex;
    /// <summary>
    /// Also the index of the next object to offer. Each object below it must resolve to an item
    /// configuration, which SaveObjectsState relies on.
    /// </summary>
    private int _openedCount;
    private RoomSaveData? _roomSaveData;
    private HomeData? _homeData;
    private IHomeUpgradeOffer? _upgradeOffer;
    private IFXService? _fxService;

    /// <summary>Raised with the item, the room index and the number of items standing in the room.</summary>
    public event Action<HomeItemID, int, int>? OnItemAdd;

    /// <summary>Raised with the world position of a marker just offered.</summary>
    public event Action<Vector3>? OnFillItemAdd;

    /// <summary>Number of items standing in the room.</summary>
    public int OpenedItems => _items.Count;

    /// <summary>How many of the room's objects are offered, as markers or items.</summary>
    public int OpenedCount => _openedCount;

    public IReadOnlyDictionary<HomeItemID, ObjectItem> Items => _items;

    public IReadOnlyDictionary<HomeItemID, FillItem> FillItems => _fillItems;

    protected override void Awake()
    {
        _upgradeOffer = AllServices.Container.Require<IHomeUpgradeOffer>();
        _fxService = AllServices.Container.Require<IFXService>();
    }

    public virtual void Initialize(int roomIndex, RoomSaveData saveData, HomeData homeData)
    {
        _roomIndex = roomIndex;
        _roomSaveData = saveData;
        _homeData = homeData;
        var objectCount = homeData.rooms[roomIndex].objects.Count;
        // Zero saved items means a room never saved with offers, so the configured start count
        // applies. With startFillItems 3 and 8 objects, a saved 0 gives 3, a saved 5 gives 5, and
        // a saved 12 is cut to 8 by the clamp below.
        _openedCount = saveData.openedItems > 0 ? saveData.openedItems : homeData.startFillItems;
        if (saveData.openedItems > objectCount)
            World.Log.Warning($"Home: room {roomIndex} was saved with {saveData.openedItems} offered items but has {objectCount}; the rest are dropped.");
        _openedCount = Math.Clamp(_openedCount, 0, objectCount);
        // Built before the loop because SpawnItem looks up the surfaces to repaint here. If two
        // entries share a category, the later one wins.
        _replaceableItems.Clear();
        foreach (var replaceable in replaceableItems)
            _replaceableItems[replaceable.category] = replaceable.renderers;

        for (var objIndex = 0; objIndex < _openedCount; objIndex++)
        {
            if (homeData.GetItem(roomIndex, objIndex) is not { } itemData)
            {
                // An object whose id has no item configuration ends the offered range, so the
                // count never covers an entry that cannot be resolved.
                _openedCount = objIndex;
                break;
            }

            var roomItem = homeData.GetRoomItemData(roomIndex, objIndex);
            // Matched by id rather than position, so saved state follows an item that moved within
            // the configuration. An item with no entry starts at its full price.
            var saved = saveData.objects.Find(o => o.id == itemData.id);
            if (saved is { unlocked: true })
                SpawnItem(roomItem, itemData, ValidModelIndex(itemData, saved.upgradeIndex), justAdded: false);
            else
                SpawnFillItem(itemData, roomItem.fillItemPosition, saved?.price ?? itemData.price);
        }
    }

    /// <summary>Writes how many objects are offered and, for each, whether it stands, what is left to pay and its model.</summary>
    public virtual void SaveObjectsState(RoomSaveData saveData)
    {
        // Room.Open marks the room opened at once but initializes this holder only after its
        // animation. A save in between arrives here and leaves the data as it was, so openedItems
        // stays 0 and the next load offers the start markers.
        if (_homeData is null)
            return;
        saveData.openedItems = _openedCount;
        // The list only grows; entries past the offered count keep their old content.
        while (saveData.objects.Count < _openedCount)
            saveData.objects.Add(new ObjectItemSaveData());
        for (var i = 0; i < _openedCount; i++)
        {
            var id = _homeData.GetItem(_roomIndex, i)!.id;
            var entry = saveData.objects[i];
            var unlocked = _items.TryGetValue(id, out var item);
            entry.id = id;
            entry.unlocked = unlocked;
            entry.price = unlocked ? 0f : _fillItems.TryGetValue(id, out var marker) ? marker.CurrentPrice : 0f;
            entry.upgradeIndex = unlocked ? item!.UpgradeIndex : 0;
        }
    }

    /// <summary>Places a reward-track item at its reward placement in this room, at its first model.</summary>
    public virtual void SpawnRewardItem(HomeItemData itemData, bool justAdded)
    {
        // Does nothing when the reward track has no placement for this item in this room.
        if (_homeData?.GetRewardRoomData(_roomIndex, itemData.id) is { } placement)
            SpawnItem(placement, itemData, 0, justAdded);
    }

    /// <summary>Replaces the standing model of the offer's item by its next model.</summary>
    public virtual void Upgrade(ItemUpgradeData upgradeData)
    {
        // With 3 templates, an offer at model 1 passes and model 2 is placed; an offer at model 2
        // is already the last and is ignored.
        if (_homeData is null || !upgradeData.data.CanUpgrade(upgradeData.upgradeIndex))
            return;
        var id = upgradeData.data.id;
        if (_items.Remove(id, out var standing))
            World.Destroy(standing.GameObject);
        // Reward-track items and ordinary room objects keep their placements in separate lists, so
        // the item's kind decides which one to search.
        var placement = _homeData.IsAsReward(id) ? _homeData.GetRewardRoomData(_roomIndex, id) : _homeData.GetRoomItemData(_roomIndex, id);
        if (placement is not null)
            SpawnItem(placement, upgradeData.data, upgradeData.upgradeIndex + 1, justAdded: true);
    }

    /// <summary>
    /// Falls back to the last model for an index outside the list: with 3 templates, a saved 5 or
    /// -1 both give 2. With no templates it gives 0, which SpawnItem then refuses.
    /// </summary>
    private int ValidModelIndex(HomeItemData itemData, int upgradeIndex)
    {
        if (upgradeIndex >= 0 && upgradeIndex < itemData.templates.Count)
            return upgradeIndex;
        var valid = Math.Max(0, itemData.templates.Count - 1);
        World.Log.Warning($"Home: {itemData.id} was saved at model {upgradeIndex} but has {itemData.templates.Count}; model {valid} stands.");
        return valid;
    }

    private void SpawnItem(RoomItemData placement, HomeItemData itemData, int modelIndex, bool justAdded)
    {
        if (modelIndex < 0 || modelIndex >= itemData.templates.Count || !World.Templates.Has(itemData.templates[modelIndex]))
        {
            World.Log.Warning($"Home: {itemData.id} has no model {modelIndex}; it is not placed.");
            return;
        }

        var instance = World.Templates.Instantiate(itemData.templates[modelIndex], Transform);
        instance.Transform.LocalPosition = placement.position;
        instance.Transform.LocalRotation = MathUtil.Euler(placement.rotation);
        var item = instance.GetComponent<ObjectItem>();
        if (item is null)
            return;
        item.Initialize(_roomIndex, modelIndex, itemData);
        // Only items placed during play animate, throw confetti and can offer an upgrade; items
        // restored from a save just stand. The handler is attached before Appear, whose end raises
        // the event.
        if (justAdded)
        {
            item.OnUpgradeReady += OnUpgradeReady;
            item.Appear();
            _fxService!.SpawnFX(FxEnum.FinishConfetti, instance.Transform.Position + Vector3.UnitY * ConfettiHeight, 1f);
        }

        // Repaints only the surfaces this room lists for the item's category, so the finish placed
        // last is the one seen.
        if (_replaceableItems.TryGetValue(itemData.category, out var renderers) && AssetLibrary<Material>.Of(World).Get(itemData.material) is { } material)
        {
            foreach (var renderer in renderers)
                renderer.SharedMaterial = material;
        }

        // The key is the id on the template's own component, while saving and upgrading search by
        // the configured id, so the two must agree.
        _items[item.id] = item;
    }

    private void SpawnFillItem(HomeItemData itemData, Vector3 position, float price)
    {
        if (_homeData is null || !World.Templates.Has(_homeData.fillItemTemplate))
        {
            World.Log.Warning($"Home: the marker template \"{_homeData?.fillItemTemplate}\" is not registered; {itemData.id} is not offered.");
            return;
        }

        var marker = World.Templates.Instantiate(_homeData.fillItemTemplate, position, Quaternion.Identity, Transform);
        var fillItem = marker.GetComponent<FillItem>();
        if (fillItem is null)
            return;
        _fillItems[itemData.id] = fillItem;
        fillItem.Initialize(itemData, price);
        fillItem.OnComplete += OnFillItemComplete;
    }

    /// <summary>
    /// Runs inside FillItem.Complete, before the marker hides itself. A money marker places no
    /// furniture but still offers further markers and raises OnItemAdd.
    /// </summary>
    private void OnFillItemComplete(HomeItemID id)
    {
        if (_homeData is null)
            return;
        if (id != HomeItemID.Money && _homeData.GetRoomItemData(_roomIndex, id) is { } placement && _homeData.GetItem(id) is { } itemData)
            SpawnItem(placement, itemData, 0, justAdded: true);
        // Stops early at the end of the room's list or at an item that already has a marker. With
        // 3 offered and 2 to add, indices 3 and 4 follow and the count becomes 5; in a room of 4
        // objects only index 3 is added.
        for (var added = 0; added < _homeData.addFillItemsOnUnlock; added++)
        {
            var index = _openedCount;
            if (_homeData.GetItem(_roomIndex, index) is not { } next || _fillItems.ContainsKey(next.id))
                break;
            _openedCount++;
            var position = _homeData.GetRoomItemData(_roomIndex, index).fillItemPosition;
            SpawnFillItem(next, position, next.price);
            OnFillItemAdd?.Invoke(position);
        }

        // Raised last, so the count passed on already includes the item just placed.
        OnItemAdd?.Invoke(id, _roomIndex, OpenedItems);
    }

    private void OnUpgradeReady(ObjectItem item)
    {
        if (item.UpgradeData is { } data)
            _upgradeOffer!.ShowHomeItemUpgradeScreen(data);
    }

    protected override void OnDestroy()
    {
        foreach (var marker in _fillItems.Values)
            marker.OnComplete -= OnFillItemComplete;
        // Items restored from a save were never subscribed; removing a handler that is not
        // attached has no effect.
        foreach (var item in _items.Values)
            item.OnUpgradeReady -= OnUpgradeReady;
    }
}
