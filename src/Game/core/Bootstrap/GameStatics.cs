using Infrastructure.Services;
using Infrastructure.Services.Input;
using Module.CheatMenu;
using Module.Ui;
using Runner.Cameras;
using Zarno.ZarnoToolKit.Runtime;

namespace Infrastructure;

/// <summary>
/// The game's process-wide state in one place: the service registry, the event hubs, the scene singletons, the
/// toolkit facade and the screen module's and cheat panel's statics. <see cref="Reset"/> lets a second game in the
/// same process (each test's game) start as if the process were new.
/// </summary>
internal static class GameStatics
{
    public static void Reset()
    {
        AllServices.Reset();
        EventBus.Reset();
        SceneSingleton<GameSceneControl>.ResetInstance();
        SceneSingleton<CameraController>.ResetInstance();
        InputHandler.ResetShared();
        UiScreenManager.ResetInstance();
        UiEventSystem.Reset();
        ViewsSorter.Initialize();
        CheatsManager.Forget();
        ZarnoToolKit.ResetInstance();
        EventsObserver.ResetInstance();
        ZarnoGamesLoger.ResetDefault();
    }
}
