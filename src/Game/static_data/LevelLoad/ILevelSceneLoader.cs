namespace Infrastructure.Services.LevelLoad;

/// <summary>Starts loading a level's scene; the game's state machine does it by entering its level-loading state.</summary>
public interface ILevelSceneLoader
{
    void LoadLevelScene(string sceneName);
}
