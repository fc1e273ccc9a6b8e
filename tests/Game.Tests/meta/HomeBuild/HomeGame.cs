using HomeBuild;
using Infrastructure;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.SaveLoad;
using Infrastructure.Services.StaticData;
using Runner.Pets;
using SO.LevelBuilder;
using PlayerProgress = Data.PlayerProgress;

namespace Game.Tests.Meta.Home;

/// <summary>
/// The real game booted headless and taken into the home, after the test has shaped the saved progress and (when
/// it needs a smaller case) the home configuration; with the steps the home tests share.
/// </summary>
internal sealed class HomeGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public HomeGame(Action<PlayerProgress>? progress = null, Action<HomeData>? configuration = null)
    {
        Game = new GameHost().Boot();
        configuration?.Invoke(GameHost.Service<IStaticDataService>().ForHomeData());
        progress?.Invoke(Progress);
        EnterHome();
    }

    public GameHost Game { get; }

    public PlayerProgress Progress => GameHost.Service<IPersistentProgressService>().Progress;

    public IMoneyService Money => GameHost.Service<IMoneyService>();

    public HomeData Configuration => GameHost.Service<IStaticDataService>().ForHomeData();

    public RoomsHolder Rooms => (RoomsHolder)GameSceneControl.Instance!.roomsHolder!;

    public PetsHolder Pets => (PetsHolder)GameSceneControl.Instance!.petsHolder!;

    public ObjectsHolder Objects(int room) => Rooms.Rooms[room].ObjectsHolder!;

    public FillItem Marker(int room, HomeItemID id) => Objects(room).FillItems[id];

    /// <summary>Ids of the markers still offered in <paramref name="room"/>, in the room's order.</summary>
    public List<HomeItemID> OfferedMarkers(int room) =>
        [.. Configuration.rooms[room].objects.Select(o => o.id).Where(id => Objects(room).FillItems.TryGetValue(id, out var m) && m.GameObject.ActiveSelf)];

    public void StepSeconds(float seconds) => Game.Host.Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Writes the live home into the progress record as a save would.</summary>
    public void Save() => GameHost.Service<ISaveLoadService>().SaveProgress();

    /// <summary>Leaves the home and comes back, so everything is rebuilt from the saved progress.</summary>
    public void Revisit()
    {
        Save();
        GameHost.Service<ILevelLoadService>().NextLevel(true);
        Game.StepUntilNextLevel();
        EnterHome();
    }

    /// <summary>Pays <paramref name="id"/>'s marker in full (with money given for it) and lets the item appear.</summary>
    public void Buy(int room, HomeItemID id)
    {
        var marker = Marker(room, id);
        Money.Add(marker.CurrentPrice);
        marker.PlayerOn(true);
        StepSeconds(marker.delay + marker.fillDuration + 0.1f);
        marker.PlayerOn(false);
        StepSeconds(ObjectItem.AppearSeconds + 0.1f);
    }

    public void Dispose() => Game.Dispose();

    private void EnterHome()
    {
        GameHost.Service<ILevelLoadService>().GoToScene(LevelType.HomeBuild);
        Game.StepUntilNextLevel();
        // The home screen takes touches once it has appeared.
        Assert.True(Game.Host.StepUntil(() => Module.Ui.UiScreenManager.Instance?.GetActiveScreen<global::UI.Screens.Home.HomeBuildScreen>(Infrastructure.Services.UI.ScreenKeys.HomeBuild) is { IsShowEnded: true }
            && !Engine.UI.EventSystem.Of(Game.World).IsBlocked, 120));
    }
}
