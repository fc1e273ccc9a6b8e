/*
 * Takes components through Awake, OnEnable, Start, the per-frame updates and OnDisable, and clears
 * out what was destroyed. The Notify methods react to a component being added or changing state,
 * and CallAwake, CallEnable and CallDisable flip its flags and run the callback. Going live queues
 * a component in _pendingStart; RunStarts starts it and only then enters it in the update lists.
 * EngineHost calls RunStarts, RunUpdates, RunLateUpdates and FlushDestroyed in that order each
 * frame. Callbacks can change the world in the middle of a loop, so the loops check IsLive again
 * for each component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

public sealed partial class World
{
    /// <summary>
    /// Holds facts about types only, so worlds can share it and reflection is not repeated for each
    /// instance.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Overrides = new();

    /// <summary>When set, exceptions thrown by component callbacks propagate instead of being logged (tests).</summary>
    public bool RethrowComponentExceptions { get; set; }

    /// <summary>
    /// Whether development-only features are on (testers' tools and diagnostics). The program sets it from its build
    /// configuration; tests set it themselves, so nothing depends on how the tests were built.
    /// </summary>
    public bool DevelopmentBuild { get; set; }

    internal void NotifyAdded(Component component)
    {
        _allComponents.Add(component);
        // On an inactive object even Awake waits, until NotifyActivated runs it.
        if (!component.GameObject.ActiveInHierarchy)
            return;
        CallAwake(component);
        // Awake may have disabled or destroyed the component or deactivated its object, so all
        // three are checked after it.
        if (component.Enabled && !component.IsDestroyed && component.GameObject.ActiveInHierarchy)
            CallEnable(component);
    }

    internal void NotifyActivated(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (!component.IsAwake)
            CallAwake(component);
        if (component.Enabled && !component.IsLive && component.GameObject.ActiveInHierarchy && !component.IsDestroyed)
            CallEnable(component);
    }

    internal void NotifyDeactivated(Component component)
    {
        if (component.IsLive)
            CallDisable(component);
    }

    internal void NotifyEnabled(Component component)
    {
        if (!component.IsLive)
            CallEnable(component);
    }

    internal void NotifyDisabled(Component component)
    {
        // Disabling a component keeps its routines; deactivating or destroying the object stops them.
        if (component.IsLive)
            CallDisable(component, stopRoutines: false);
    }

    /// <summary>Calls Start on every live component that has not started yet, in the order they went live.</summary>
    internal void RunStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        var count = _pendingStart.Count;
        // The count is taken beforehand, so a component queued by a Start waits for the next run;
        // the second bound covers a DestroyImmediate inside a Start, which shrinks the list.
        for (var i = 0; i < count && i < _pendingStart.Count; i++)
        {
            var component = _pendingStart[i];
            if (!component.IsLive || component.IsStarted)
                continue;
            component.IsStarted = true;
            Safe(component, static c => c.Start());
            AddToUpdateLists(component);
        }

        // Components disabled before their Start stay queued: StartQueued remains set, so
        // CallEnable would not add them again.
        _pendingStart.RemoveAll(static c => c.IsStarted || c.IsDestroyed);
    }

    internal void RunUpdates()
    {
        var count = _updating.Count;
        // Destroying a component leaves it in this list until FlushDestroyed, so indexes hold
        // while callbacks run.
        for (var i = 0; i < count; i++)
        {
            var component = _updating[i];
            if (component.IsLive)
                Safe(component, static c => c.Update());
        }
    }

    internal void RunLateUpdates()
    {
        var count = _lateUpdating.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _lateUpdating[i];
            if (component.IsLive)
                Safe(component, static c => c.LateUpdate());
        }
    }

    /// <summary>Removes everything destroyed during the frame.</summary>
    internal void FlushDestroyed()
    {
        // OnDestroy may destroy more: additions to the list being walked are reached by its loop,
        // and the outer loop catches objects queued while components are released.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            for (var i = 0; i < _destroyQueue.Count; i++)
                Remove(_destroyQueue[i]);
            _destroyQueue.Clear();
            for (var i = 0; i < _componentDestroyQueue.Count; i++)
            {
                var component = _componentDestroyQueue[i];
                Release(component);
                component.GameObject.RemoveComponent(component);
            }

            _componentDestroyQueue.Clear();
        }

        if (_updatingListsDirty)
        {
            _updating.RemoveAll(static c => c.IsDestroyed);
            _lateUpdating.RemoveAll(static c => c.IsDestroyed);
            _updatingListsDirty = false;
        }
    }

    private void CallAwake(Component component)
    {
        // Set before the callback, so activating the object again from inside Awake does not run
        // Awake twice.
        component.IsAwake = true;
        Safe(component, static c => c.Awake());
    }

    private void CallEnable(Component component)
    {
        // Set before OnEnable, so a component that disables itself there is seen as live and gets
        // its OnDisable.
        component.IsLive = true;
        if (!component.IsStarted && !component.StartQueued)
        {
            component.StartQueued = true;
            _pendingStart.Add(component);
        }

        Safe(component, static c => c.OnEnable());
    }

    private void CallDisable(Component component, bool stopRoutines = true)
    {
        component.IsLive = false;
        if (stopRoutines)
            Routines.StopAll(component);
        Safe(component, static c => c.OnDisable());
    }

    private void AddToUpdateLists(Component component)
    {
        var overrides = Overrides.GetOrAdd(component.GetType(), static type => (
            Declares(type, nameof(Component.Update)),
            Declares(type, nameof(Component.LateUpdate))));
        if (overrides.Update)
            _updating.Add(component);
        if (overrides.LateUpdate)
            _lateUpdating.Add(component);
    }

    /// <summary>
    /// GetMethod finds the most derived version, so an override inherited from an intermediate base
    /// class counts too; only Component's own method gives false.
    /// </summary>
    private static bool Declares(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private void Safe(Component component, Action<Component> call)
    {
        if (RethrowComponentExceptions)
        {
            call(component);
            return;
        }

        try
        {
            call(component);
        }
#pragma warning disable CA1031 // one faulty component must not stop the frame; out of memory ends the game
        catch (Exception exception) when (exception is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            Log.Error($"{component.GetType().Name} on \"{component.GameObject.Name}\": {exception}");
        }
    }
}
