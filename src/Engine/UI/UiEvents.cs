/*
 * Routes pointer events to components by interface type. FindHandler climbs the parents to the
 * nearest object that passes Has, while Execute calls the matching components of one object and
 * never climbs. Both apply the same test, so an object that FindHandler returns can take Execute
 * unless its components change in between.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Delivers UI events to the components of an object that implement the event's interface.</summary>
internal static class UiEvents
{
    /// <summary>Calls <paramref name="call"/> on every active, enabled <typeparamref name="T"/> of <paramref name="target"/>; true if any.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed)
            return false;
        var handled = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Checked just before each call, so a component that an earlier handler disabled is
            // skipped.
            if (component is not T handler || !component.IsActiveAndEnabled)
                continue;
            // Set before the call, so a handler whose exception is logged still counts as having
            // handled the event.
            handled = true;
            Invoke(component, handler, data, call);
        }

        return handled;
    }

    /// <summary>The object itself or its nearest parent with an active, enabled <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        // A null start skips the loop and gives null.
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (Has<T>(t.GameObject))
                return t.GameObject;
        }

        return null;
    }

    public static bool Has<T>(GameObject gameObject) where T : class
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        }

        return false;
    }

    private static void Invoke<T>(Component component, T handler, PointerEventData data, Action<T, PointerEventData> call)
    {
        var world = component.World;
        // With this flag the exception leaves Execute too, and the remaining components get no
        // call; otherwise it is logged and the loop goes on.
        if (world.RethrowComponentExceptions)
        {
            call(handler, data);
            return;
        }

        try
        {
            call(handler, data);
        }
#pragma warning disable CA1031 // one faulty handler must not stop the UI; out of memory ends the game
        catch (Exception exception) when (exception is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            world.Log.Error($"{component.GetType().Name} on \"{component.GameObject.Name}\": {exception}");
        }
    }
}
