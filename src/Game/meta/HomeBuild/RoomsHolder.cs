/*
 * Runs the house as a whole: restores and saves its rooms, brings up the next room's marker, opens
 * doors, and tells where the player starts and may walk. GetRooms has to fill and number the list
 * before LoadProgress, which fits the save to the rooms, restores them, subscribes to their events
 * and places the reward items. From then on those events drive the class, and UpdateProgress
 * writes the state back into the progress.
 */
using System.Numerics;
using Data;
using Engine.Core;
using Infrastructure.Services;
using Infrastructure.Services.Sounds;

namespace HomeBuild;

/// <summary>
/// The house: its rooms in configuration order, where the player starts, the reward-track items placed in their
/// rooms, and the whole home's progress. A save that does not fit the configuration is read as far as it is valid.
/// </summary>
public class RoomsHolder : Component, IRoomsHolder
{
    public List<Room> rooms = [];
    public Transform[] playerPoints = [];

    private HomeData? _homeData;
    private Vector3 _lastOpenedPosition;
    private List<RewardItemSaveData> _rewardItemsSaveData = [];
    private ISoundsService? _soundsService;

    public IReadOnlyList<Room> Rooms => rooms;

    public Vector3 LastOpenedPosition => _lastOpenedPosition;

    /// <summary>Collects the rooms below the holder when none are set, and numbers them in order.</summary>
    public virtual void GetRooms()
    {
        if (rooms.Count == 0)
            rooms = GameObject.GetComponentsInChildren<Room>(includeInactive: true);
        // Index equals the room's place in the list, by which saved records and configured rooms
        // are matched too, so reordering the rooms changes which record each one gets.
        for (var i = 0; i < rooms.Count; i++)
            rooms[i].Index = i;
    }

    public virtual void LoadProgress(PlayerProgress progress)
    {
        _soundsService = AllServices.Container.Require<ISoundsService>();
        _homeData = AllServices.Container.Require<IHomeConfiguration>().ForHomeData();
        var saved = progress.homeData.roomsData ??= [];
        FitRoomsToConfiguration(saved);
        // Restoring comes before the subscriptions below, so nothing a room raises while it loads
        // reaches this class; the next loop opens the doors into open rooms itself.
        for (var i = 0; i < rooms.Count; i++)
            rooms[i].LoadProgress(saved[i]);
        // The record's own list, not a copy, so the inHomeOpened flags set while placing are in
        // the progress at once.
        _rewardItemsSaveData = progress.rewardData.items;
        _lastOpenedPosition = progress.homeData.lastOpenedPosition;

        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (room.Opened)
                OpenDoorsInto(i, justOpened: false);
            if (room.ObjectsHolder is { } holder)
            {
                holder.OnItemAdd += OnItemAdd;
                holder.OnFillItemAdd += OnFillItemAdd;
            }

            room.OnOpened += OnRoomOpened;
            // A room without an objects holder counts as 0 items, so the next room's marker then
            // needs an unlockOnIndex of 0 or less.
            NewAddPossibility(i, room.ObjectsHolder?.OpenedItems ?? 0);
        }

        PlaceRewardItems();
    }

    public virtual void UpdateProgress(PlayerProgress progress)
    {
        var saved = progress.homeData.roomsData ??= [];
        // Records are replaced by room order; one is appended only where the list is shorter than
        // the house.
        for (var i = 0; i < rooms.Count; i++)
        {
            if (i < saved.Count)
                saved[i] = rooms[i].Progress();
            else
                saved.Add(rooms[i].Progress());
        }

        progress.rewardData.items = _rewardItemsSaveData;
        progress.homeData.lastOpenedPosition = _lastOpenedPosition;
    }

    /// <summary>Of the player points, the one nearest to the last marker offered (the earlier one on a tie).</summary>
    public virtual Vector3 GetPlayerPoint()
    {
        if (playerPoints.Length == 0)
            return Transform.Position;
        var best = playerPoints[0].Position;
        var bestDistance = Vector3.Distance(best, _lastOpenedPosition);
        for (var i = 1; i < playerPoints.Length; i++)
        {
            var distance = Vector3.Distance(playerPoints[i].Position, _lastOpenedPosition);
            if (distance < bestDistance)
            {
                best = playerPoints[i].Position;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>Whether the player may stand at <paramref name="point"/>: on the floor of an open room or in an open doorway.</summary>
    public virtual bool CanWalk(Vector3 point)
    {
        foreach (var room in rooms)
        {
            if (room.CanWalk(point))
                return true;
            foreach (var access in room.accessPoints)
            {
                if (access.door is { } door && door.CanWalk(point))
                    return true;
            }
        }

        return false;
    }

    public virtual void UpgradeObject(ItemUpgradeData upgradeData)
    {
        // An index outside the house, or a room without an objects holder, makes the call do
        // nothing.
        if (upgradeData.roomIndex >= 0 && upgradeData.roomIndex < rooms.Count)
            rooms[upgradeData.roomIndex].ObjectsHolder?.Upgrade(upgradeData);
    }

    /// <summary>
    /// One saved record per room of the house: missing records (a save older than the house) start as the
    /// configuration says, extra ones are dropped; either is logged once.
    /// </summary>
    private void FitRoomsToConfiguration(List<RoomSaveData> saved)
    {
        if (saved.Count == rooms.Count)
            return;
        World.Log.Warning($"Home: the save has {saved.Count} rooms, the house {rooms.Count}; the rooms are matched in order.");
        if (saved.Count > rooms.Count)
            saved.RemoveRange(rooms.Count, saved.Count - rooms.Count);
        // With 3 saved records and 5 rooms this adds records 3 and 4; after a trim the counts are
        // equal and it adds none.
        for (var i = saved.Count; i < rooms.Count; i++)
        {
            // A room the configuration does not list gets the defaults of RoomData: closed, with
            // price 0.
            var config = i < _homeData!.rooms.Count ? _homeData.rooms[i] : new RoomData();
            saved.Add(new RoomSaveData { opened = config.opened, price = config.price });
        }
    }

    private void PlaceRewardItems()
    {
        var dropped = 0;
        foreach (var entry in _rewardItemsSaveData)
        {
            var itemData = _homeData!.GetRewardItem(entry.index);
            var roomIndex = itemData is null ? -1 : _homeData.GetRoomIndexOfReward(itemData.id);
            if (itemData is null || roomIndex < 0 || roomIndex >= rooms.Count)
            {
                // The entry is skipped but stays in the list, so it is saved again and counted
                // again on the next load.
                dropped++;
                continue;
            }

            var room = rooms[roomIndex];
            // The flag is read here before it is set below, so an item counts as just added at
            // most on the first load that handles its entry.
            if (room.Opened)
                room.SpawnRewardItem(itemData, justAdded: !entry.inHomeOpened);
            entry.inHomeOpened = true;
        }

        if (dropped > 0)
            World.Log.Warning($"Home: {dropped} saved reward item(s) name no reward of the home and are not placed.");
    }

    private void NewAddPossibility(int roomIndex, int openedCount)
    {
        var next = roomIndex + 1;
        // With an unlockOnIndex of 3, a count of 2 does nothing, 3 shows the marker, and 4 asks
        // for it again as long as the next room is closed. The last room has no next one and ends
        // at the first test.
        if (next < rooms.Count && !rooms[next].Opened && next < _homeData!.rooms.Count && openedCount >= _homeData.rooms[next].unlockOnIndex)
            rooms[next].OpenAddPossibility();
    }

    private void OpenDoorsInto(int index, bool justOpened)
    {
        foreach (var room in rooms)
            room.OpenDoors(index, justOpened);
    }

    private void OnRoomOpened(int index, bool duringInitialisation)
    {
        OpenDoorsInto(index, justOpened: !duringInitialisation);
        // The service is set by then, because LoadProgress fetches it before it subscribes this
        // handler.
        if (!duringInitialisation)
            _soundsService!.PlaySound(SoundID.Win, 1f);
    }

    private void OnItemAdd(HomeItemID id, int roomIndex, int count)
    {
        NewAddPossibility(roomIndex, count);
        _soundsService!.PlaySound(id == HomeItemID.Money ? SoundID.MoneyGot : SoundID.Win, 1f);
    }

    private void OnFillItemAdd(Vector3 position) => _lastOpenedPosition = position;

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also works when
        // LoadProgress did not run.
        foreach (var room in rooms)
        {
            room.OnOpened -= OnRoomOpened;
            if (room.ObjectsHolder is { } holder)
            {
                holder.OnItemAdd -= OnItemAdd;
                holder.OnFillItemAdd -= OnFillItemAdd;
            }
        }
    }
}
