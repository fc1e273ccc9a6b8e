using Engine.Core;

namespace Module.Ui;

/// <summary>
/// Switches UI input off while any handler (a screen in a show or hide transition) asks for it: the scene's event
/// system is enabled exactly when no handler is registered. One list for the whole run, main thread only.
/// </summary>
public static class UiEventSystem
{
    private static readonly List<object> Handlers = [];
    private static SceneEventSystem? _eventSystem;

    /// <summary>The handlers currently blocking input; a handler registered twice appears twice.</summary>
    public static IReadOnlyList<object> BlockingHandlers => Handlers;

    /// <summary>The scene's event system found by <see cref="Initialize"/>, if any.</summary>
    public static SceneEventSystem? EventSystem => _eventSystem;

    /// <summary>Forgets the handlers and the event system, so a new game in the same process starts unblocked.</summary>
    internal static void Reset()
    {
        Handlers.Clear();
        _eventSystem = null;
    }

    /// <summary>Starts with no handlers and finds the scene's event system; without one, blocking has no effect.</summary>
    public static void Initialize(World world)
    {
        Handlers.Clear();
        _eventSystem = world.FindObjectOfType<SceneEventSystem>();
        if (_eventSystem is null)
        {
            world.Log.Warning("[Module.Ui] EventSystem was not found on the scene.");
            return;
        }

        _eventSystem.Enabled = true;
    }

    /// <summary>With <paramref name="active"/> false adds <paramref name="handler"/>, with true removes it once.</summary>
    public static void SetActive(bool active, object handler)
    {
        if (active)
            Handlers.Remove(handler);
        else
            Handlers.Add(handler);
        if (_eventSystem is { IsDestroyed: false } eventSystem)
            eventSystem.Enabled = Handlers.Count == 0;
    }
}
