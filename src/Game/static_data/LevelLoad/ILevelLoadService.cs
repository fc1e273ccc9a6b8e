using Infrastructure.Services.PersistentProgress;
using SO.LevelBuilder;

namespace Infrastructure.Services.LevelLoad;

/// <summary>Decides which level comes next and in which scene, keeps the level counters, and starts every level change.</summary>
public interface ILevelLoadService : IService, ISavedProgress
{
    event Action? OnRestart;

    event Action? OnNextLevel;

    /// <summary>The running level number shown to the player, from 1.</summary>
    int LevelLoopIndex { get; }

    /// <summary>The catalogue index of the current level, from 0.</summary>
    int LevelIndex { get; }

    /// <summary>The pass through the catalogue, from 1.</summary>
    int LevelCycleIndex { get; }

    bool HomeLevelOpened { get; }

    void NextLevel(bool checkIncrement);

    void Restart();

    void GoToScene(LevelType levelType);

    /// <summary>True once, after the level whose running number opens the home; the next level change then goes home.</summary>
    bool HasToOpenHome();

    void EnterProgressLevel(int levelIndex);

    LevelType NextLevelType();

    void ForceNextLevel(LevelType levelType);
}
