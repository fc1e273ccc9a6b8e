using System.Collections;
using Engine.Core;
using Engine.Scenes;

namespace Infrastructure;

/// <summary>
/// Loads scenes by name in a routine that survives the load, calling back once the scene is built. A load asked for
/// while another is under way supersedes it: only the latest request calls back, so a repeated level change builds
/// one level, not one per request.
/// </summary>
public class SceneLoader
{
    private readonly IRoutineRunner _routineRunner;
    private readonly SceneManager _scenes;
    private readonly Log _log;
    private int _latestRequest;

    public SceneLoader(IRoutineRunner routineRunner, SceneManager scenes, Log log)
    {
        _routineRunner = routineRunner;
        _scenes = scenes;
        _log = log;
    }

    /// <summary>
    /// Loads <paramref name="name"/>, replacing every scene object that does not survive loads, then calls
    /// <paramref name="onLoaded"/>. With <paramref name="reloadCheck"/> an already active scene is not loaded again.
    /// </summary>
    public virtual void Load(string name, Action? onLoaded = null, bool reloadCheck = false) =>
        _routineRunner.StartRoutine(LoadScene(name, onLoaded, reloadCheck));

    private IEnumerator LoadScene(string name, Action? onLoaded, bool reloadCheck)
    {
        var request = ++_latestRequest;
        if (reloadCheck && _scenes.ActiveSceneName == name)
        {
            onLoaded?.Invoke();
            yield break;
        }

        if (!_scenes.Has(name))
        {
            _log.Error($"No scene is registered under the name \"{name}\"; it was not loaded.");
            yield break;
        }

        var operation = _scenes.LoadSceneAsync(name);
        while (!operation.IsDone)
            yield return null;
        if (request == _latestRequest)
            onLoaded?.Invoke();
    }
}
