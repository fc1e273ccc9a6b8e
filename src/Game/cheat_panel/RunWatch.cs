using Infrastructure;

namespace CheatPanel;

/// <summary>
/// Whether a run is being played now: from its start until it is won or lost (a revive plays it on), in the level it
/// started in. The menus, the result screens and the home have none.
/// </summary>
public sealed class RunWatch : IDisposable
{
    private GameSceneControl? _level;
    private bool _running;

    public RunWatch()
    {
        EventBus.OnGameStart += OnStart;
        EventBus.OnRevive += OnStart;
        EventBus.OnWin += OnDecided;
        EventBus.OnLose += OnDecided;
    }

    public bool InRun => _running && _level is { IsDestroyed: false } level && ReferenceEquals(level, GameSceneControl.Instance) && !level.IsHomeScene;

    public void Dispose()
    {
        EventBus.OnGameStart -= OnStart;
        EventBus.OnRevive -= OnStart;
        EventBus.OnWin -= OnDecided;
        EventBus.OnLose -= OnDecided;
    }

    private void OnStart()
    {
        _running = true;
        _level = GameSceneControl.Instance;
    }

    private void OnDecided() => _running = false;
}
