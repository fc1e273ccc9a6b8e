using System.Numerics;
using Data;
using Engine.Core;
using Engine.Tweening;
using Infrastructure.Services;

namespace HomeBuild;

/// <summary>
/// One room of the house: closed behind its opening marker until that is paid, then shown and furnished through
/// its objects holder. Its ways into other rooms open when those rooms open.
/// </summary>
public class Room : Component
{
    public const float OpenSeconds = 0.5f;

    /// <summary>The marker that opens the room; none for a room open from the start.</summary>
    public FillItem? fillItem;
    public GameObject? container;
    public ObjectsHolder? objectsHolder;
    public List<AccessPoints> accessPoints = [];

    /// <summary>The floor the player may walk on once the room is open: world x and z, as a rectangle.</summary>
    public Rect walkArea;

    private int _index;
    private RoomSaveData _saveData = new();
    private HomeData? _homeData;

    /// <summary>Raised with the room's index and whether it was open already while the home was being set up.</summary>
    public event Action<int, bool>? OnOpened;

    public bool Opened
    {
        get => _saveData.opened;
        set => _saveData.opened = value;
    }

    public ObjectsHolder? ObjectsHolder => objectsHolder;

    public int Index
    {
        get => _index;
        set => _index = value;
    }

    protected override void Awake() => _homeData = AllServices.Container.Require<IHomeConfiguration>().ForHomeData();

    public virtual void LoadProgress(RoomSaveData saveData)
    {
        _saveData = new RoomSaveData { opened = saveData.opened, price = saveData.price, openedItems = saveData.openedItems, objects = saveData.objects };
        if (_index >= _homeData!.rooms.Count)
        {
            World.Log.Warning($"Home: room {_index} of the house has no configuration; it stays closed.");
            return;
        }

        var config = _homeData.rooms[_index];
        fillItem?.InitializeByBuyState(config.buyState, config.price, saveData.price);
        if (container is not null && !container.ActiveSelf)
            return;
        ToggleFillItem(false);
        if (Opened)
        {
            InitializeObjects();
            return;
        }

        container?.SetActive(false);
        if (fillItem is not null)
            fillItem.OnComplete += OnFillComplete;
    }

    /// <summary>Lets the objects holder write its state, with the opening marker's price left to pay.</summary>
    public virtual RoomSaveData Progress()
    {
        if (Opened)
            objectsHolder?.SaveObjectsState(_saveData);
        _saveData.price = fillItem?.CurrentPrice ?? 0f;
        return _saveData;
    }

    /// <summary>Whether the player may stand at <paramref name="point"/> in this room (open rooms only).</summary>
    public bool CanWalk(Vector3 point) => Opened && walkArea.Contains(new Vector2(point.X, point.Z));

    public virtual void ToggleFillItem(bool on) => fillItem?.GameObject.SetActive(on);

    /// <summary>Shows the marker that opens this room.</summary>
    public virtual void OpenAddPossibility()
    {
        if (!Opened)
            ToggleFillItem(true);
    }

    public virtual void SpawnRewardItem(HomeItemData itemData, bool justAdded) => objectsHolder?.SpawnRewardItem(itemData, justAdded);

    /// <summary>Opens the way from this room into room <paramref name="index"/>: its blockers go and its door opens.</summary>
    public virtual void OpenDoors(int index, bool justOpened)
    {
        var access = accessPoints.Find(a => a.openRoomIndex == index);
        if (access is null)
            return;
        foreach (var blocker in access.objects)
            blocker.SetActive(false);
        access.door?.Open(immediately: !justOpened);
    }

    public virtual void Open()
    {
        container?.SetActive(true);
        Opened = true;
        OnOpened?.Invoke(_index, false);
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenLocalScale(1f, OpenSeconds).OnComplete(OnOpenAnimated);
    }

    private void OnOpenAnimated()
    {
        InitializeObjects();
        World.Platform.Haptics.Selection();
    }

    private void InitializeObjects() => objectsHolder?.Initialize(_index, _saveData, _homeData!);

    private void OnFillComplete(HomeItemID id)
    {
        fillItem!.OnComplete -= OnFillComplete;
        Open();
    }

    protected override void OnDestroy()
    {
        if (fillItem is not null)
            fillItem.OnComplete -= OnFillComplete;
    }
}
