namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// The toolkit's registry of named events. A publisher declares an event and keeps the trigger it is handed;
/// consumers subscribe to the name afterwards. Misuse is reported through the logger and otherwise ignored.
/// Main thread only.
/// </summary>
public partial class EventsObserver
{
    private static EventsObserver? _instance;

    private readonly Dictionary<string, EventData<Action<string, object?>>> _eventsList = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EventData<Action<string, object?, object?>>> _eventsList2 = new(StringComparer.Ordinal);
    private readonly ZarnoGamesLoger _loger;

    public EventsObserver(ZarnoGamesLoger loger) => _loger = loger;

    /// <summary>The process-wide registry; created on first read, and settable only while none exists.</summary>
    public static EventsObserver Instance
    {
        get => _instance ??= new EventsObserver(ZarnoGamesLoger.Default);
        set => _instance ??= value;
    }

    /// <summary>Forgets the process-wide registry, so each test can start the game with a fresh one.</summary>
    internal static void ResetInstance() => _instance = null;

    /// <summary>Declares a two-argument event; returns its trigger, or none when the name is already declared.</summary>
    public virtual Action<string, object?>? AddEvent(string eventName)
    {
        if (_eventsList.ContainsKey(eventName))
        {
            _loger.DebugError("Event with name= " + eventName + "  is already presented in observer");
            return null;
        }

        Action<string, object?> trigger = (label, value) => Invoke(eventName, label, value);
        _eventsList[eventName] = new EventData<Action<string, object?>>(trigger);
        return trigger;
    }

    public virtual void InvokeEvent(string eventName, string param1, object? param2)
    {
        if (_eventsList.TryGetValue(eventName, out var data))
            data.connectionCallBack(param1, param2);
        else
            _loger.DebugError("Event with name= " + eventName + "  is not present in observer");
    }

    /// <summary>Forgets a declared event and its subscribers; returns the trigger it had.</summary>
    public virtual Action<string, object?>? RemoveEvent(string eventName) => Remove(_eventsList, eventName);

    public virtual void RegisterAction(string eventName, Action<string, object?> action) => Register(_eventsList, eventName, action);

    /// <summary>Removes the last registration equal to <paramref name="action"/> (same receiver and method).</summary>
    public virtual void RemoveAction(string eventName, Action<string, object?> action) => Unregister(_eventsList, eventName, action);

    /// <summary>Delivers (<paramref name="eventName"/>, <paramref name="parametrs"/>) to the subscribers of <paramref name="invokedName"/>, in registration order.</summary>
    public virtual void Invoke(string invokedName, string eventName, object? parametrs)
    {
        if (!TryGetSubscribers(_eventsList, invokedName, out var subscribers))
            return;
        foreach (var action in subscribers)
            action(eventName, parametrs);
    }

    /// <summary>Declares a three-argument event; returns its trigger, or none when the name is already declared.</summary>
    public virtual Action<string, object?, object?>? AddEvent2(string eventName)
    {
        if (_eventsList2.ContainsKey(eventName))
        {
            _loger.DebugError("Event with name= " + eventName + "  is already presented in observer");
            return null;
        }

        Action<string, object?, object?> trigger = (label, value1, value2) => Invoke(eventName, label, value1, value2);
        _eventsList2[eventName] = new EventData<Action<string, object?, object?>>(trigger);
        return trigger;
    }

    public virtual Action<string, object?, object?>? RemoveEvent2(string eventName) => Remove(_eventsList2, eventName);

    public virtual void RegisterAction(string eventName, Action<string, object?, object?> action) => Register(_eventsList2, eventName, action);

    public virtual void RemoveAction(string eventName, Action<string, object?, object?> action) => Unregister(_eventsList2, eventName, action);

    public virtual void Invoke(string invokedName, string eventName, object? parametr1, object? parametr2)
    {
        if (!TryGetSubscribers(_eventsList2, invokedName, out var subscribers))
            return;
        foreach (var action in subscribers)
            action(eventName, parametr1, parametr2);
    }

    private T? Remove<T>(Dictionary<string, EventData<T>> table, string eventName) where T : Delegate
    {
        if (!table.TryGetValue(eventName, out var data))
        {
            _loger.DebugError("Event with name= " + eventName + "  wasnt presented for removal");
            return null;
        }

        data.registredActions.Clear();
        table.Remove(eventName);
        return data.connectionCallBack;
    }

    private void Register<T>(Dictionary<string, EventData<T>> table, string eventName, T action) where T : Delegate
    {
        if (table.TryGetValue(eventName, out var data))
            data.registredActions.Add(action);
        else
            ReportNotAdded(eventName);
    }

    private void Unregister<T>(Dictionary<string, EventData<T>> table, string eventName, T action) where T : Delegate
    {
        if (!table.TryGetValue(eventName, out var data))
        {
            ReportNotAdded(eventName);
            return;
        }

        var index = data.registredActions.LastIndexOf(action);
        if (index >= 0)
            data.registredActions.RemoveAt(index);
    }

    // Delivery runs over a copy, so a subscriber that leaves or joins while being called changes only later deliveries.
    private bool TryGetSubscribers<T>(Dictionary<string, EventData<T>> table, string invokedName, out T[] subscribers) where T : Delegate
    {
        if (!table.TryGetValue(invokedName, out var data))
        {
            ReportNotAdded(invokedName);
            subscribers = [];
            return false;
        }

        subscribers = data.registredActions.Count == 0 ? [] : data.registredActions.ToArray();
        return subscribers.Length > 0;
    }

    private void ReportNotAdded(string eventName) => _loger.DebugError("Event with name= " + eventName + " wasnt Added");
}
