using Infrastructure.Services.LevelLoad;

namespace Infrastructure.States;

/// <summary>Loads a level's scene by entering <see cref="LoadLevelState"/>.</summary>
public sealed class LevelSceneLoader(IGameStateMachine stateMachine) : ILevelSceneLoader
{
    public void LoadLevelScene(string sceneName) => stateMachine.Enter<LoadLevelState, string>(sceneName);
}
