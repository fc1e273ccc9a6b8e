/*
 * Holds the level counters and turns them, the active scene and an optional forced type into the
 * next scene to load. LoadProgress and UpdateProgress exchange the counters and the home flag with
 * the saved progress, so progress should be loaded before the counters are relied on. NextLevel is
 * the central path: it advances the counters if asked, chooses a type, notifies listeners, saves
 * and then loads. GoToScene, ForceNextLevel and HasToOpenHome steer it by setting the forced type.
 */
using Data;
using Engine.Core;
using Engine.Scenes;
using Infrastructure.Services.SaveLoad;
using Infrastructure.Services.StaticData;
using SO.GlobalSettings;
using SO.LevelBuilder;

namespace Infrastructure.Services.LevelLoad;

/// <inheritdoc cref="ILevelLoadService"/>
public class LevelLoadService : ILevelLoadService
{
    private readonly ILevelSceneLoader _sceneLoader;
    private readonly ISaveLoadService _saveLoad;
    private readonly LevelsStorage _levelsStorage;
    private readonly ScenesData _scenesData;
    private readonly SceneManager _scenes;
    private readonly Rand _random;
    private readonly Log _log;
    private LevelData _levelData = new() { levelLoopIndex = 1 };
    private bool _homeLevelOpened;
    private LevelType _forcedNextLevel = LevelType.None;

    public LevelLoadService(ILevelSceneLoader sceneLoader, IStaticDataService staticDataService, ISaveLoadService saveLoad, SceneManager scenes, Rand random, Log log)
    {
        _log = log;
        _sceneLoader = sceneLoader;
        _saveLoad = saveLoad;
        _scenes = scenes;
        _random = random;
        _levelsStorage = staticDataService.ForLevelsStorage();
        _scenesData = staticDataService.ForScenes();
    }

    public event Action? OnRestart;

    public event Action? OnNextLevel;

    public int LevelLoopIndex => _levelData.levelLoopIndex;

    public int LevelIndex => _levelData.levelDataIndex;

    public int LevelCycleIndex
    {
        get
        {
            var count = _levelsStorage.levels.Length;
            if (count == 0)
                return 1;
            var loop = _levelData.levelLoopIndex;
            // Divides rounding up: with 10 levels, running numbers 1 to 10 give pass 1 and 11
            // gives pass 2.
            return loop / count + (loop % count != 0 ? 1 : 0);
        }
    }

    public bool HomeLevelOpened => _homeLevelOpened;

    /// <summary>The type the next level change goes to when set; <see cref="LevelType.None"/> otherwise.</summary>
    public LevelType ForcedNextLevel => _forcedNextLevel;

    public virtual void LoadProgress(PlayerProgress progress)
    {
        _levelData = progress.levelData;
        _homeLevelOpened = progress.homeData.homeOpened;
    }

    public virtual void UpdateProgress(PlayerProgress progress)
    {
        progress.levelData = _levelData;
        progress.homeData.homeOpened = _homeLevelOpened;
    }

    public virtual void EnterProgressLevel(int levelIndex)
    {
        // An empty catalogue has no entry to look up, so this logs an error and loads no scene.
        if (_levelsStorage.levels.Length == 0)
        {
            _log.Error("The level catalogue has no levels, so there is nothing to play; check \"Gameplay/Level Builder/_LevelsStorage\".");
            return;
        }

        var meta = _levelsStorage.GetLevelData(levelIndex).metaData;
        _sceneLoader.LoadLevelScene(_scenesData.GetSceneName(meta.levelType));
    }

    public virtual void NextLevel(bool checkIncrement)
    {
        var currentLevelType = _scenesData.GetLevelType(_scenes.ActiveSceneName);
        // Counters move only if the caller asks and a scene listing the current type has
        // incrementIndex set.
        if (checkIncrement && _scenesData.Incremental(currentLevelType))
        {
            // The next index is computed from the running number of the level just played, so the
            // increment has to follow it.
            _levelData.levelDataIndex = _levelsStorage.GetNextIndex(_levelData.levelDataIndex, _levelData.levelLoopIndex, _random);
            _levelData.levelLoopIndex++;
        }

        // A forced type wins over the scene table. If the table answers None, the catalogue
        // decides by the level index, which may have just advanced.
        var nextType = _forcedNextLevel != LevelType.None ? _forcedNextLevel : _scenesData.AutoTransitionTo(currentLevelType);
        if (nextType == LevelType.None)
            nextType = _levelsStorage.GetLevelType(_levelData.levelDataIndex);
        // Listeners run before the save, so progress they change can still be part of it.
        OnNextLevel?.Invoke();
        _saveLoad.SaveProgress();
        // Clearing the forced type limits it to a single level change.
        _forcedNextLevel = LevelType.None;
        _sceneLoader.LoadLevelScene(_scenesData.GetSceneName(nextType));
    }

    public virtual void Restart()
    {
        OnRestart?.Invoke();
        _saveLoad.SaveProgress();
        _sceneLoader.LoadLevelScene(_scenes.ActiveSceneName);
    }

    public virtual void GoToScene(LevelType levelType)
    {
        _forcedNextLevel = levelType;
        // Passing false leaves the counters alone, so a jump to another scene does not count as a
        // finished level.
        NextLevel(false);
    }

    public virtual bool HasToOpenHome()
    {
        // Tests for equality, not for a threshold: with openHomeAfter at 3, only running number 3
        // qualifies, and the flag set below turns later calls away.
        if (_levelData.levelLoopIndex != _levelsStorage.openHomeAfter || _homeLevelOpened)
            return false;
        _homeLevelOpened = true;
        _forcedNextLevel = LevelType.HomeBuild;
        return true;
    }

    /// <summary>
    /// Picks an index from the current counters as NextLevel does, but stores nothing.
    /// </summary>
    public virtual LevelType NextLevelType() =>
        _levelsStorage.GetLevelType(_levelsStorage.GetNextIndex(_levelData.levelDataIndex, _levelData.levelLoopIndex, _random));

    public virtual void ForceNextLevel(LevelType levelType) => _forcedNextLevel = levelType;
}
