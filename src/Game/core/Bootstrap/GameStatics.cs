using Infrastructure.Services;
using Infrastructure.Services.Input;
using Runner.Cameras;
using Zarno.ZarnoToolKit.Runtime;

namespace Infrastructure;

/// <summary>The game's process-wide state in one place, so tests can start each game as if the process were new.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        AllServices.Container.Clear();
        SceneSingleton<GameSceneControl>.ResetInstance();
        SceneSingleton<CameraController>.ResetInstance();
        InputHandler.ResetShared();
        ZarnoToolKit.ResetInstance();
        EventsObserver.ResetInstance();
        EventBus.Reset();
    }
}
