using Engine.Core;

namespace Infrastructure.Services.Pool;

/// <summary>
/// Reusable instances of a component type in first-in-first-out queues keyed by name. Instances are scene objects: one
/// whose scene was unloaded is skipped when it comes up.
/// </summary>
public class PoolSystem<T> where T : Component
{
    private readonly Dictionary<string, Queue<T>> _pool = new(StringComparer.Ordinal);

    protected PoolSystem(World world) => World = world;

    protected World World { get; }

    /// <summary>The oldest live instance pooled under <paramref name="key"/>, or null.</summary>
    public T? GetInstanceFromPool(string key)
    {
        if (!_pool.TryGetValue(key, out var queue))
            return null;
        while (queue.TryDequeue(out var instance))
        {
            if (!instance.IsDestroyed && !instance.GameObject.IsDestroyed)
                return instance;
        }

        return null;
    }

    /// <summary>Builds <paramref name="template"/> in the current scene; the instance is not pooled yet. Null when the template has no <typeparamref name="T"/>.</summary>
    public T? CreateInstance(string template)
    {
        var gameObject = World.Templates.Instantiate(template);
        var instance = gameObject.GetComponentInChildren<T>(includeInactive: true);
        if (instance is null)
        {
            World.Log.Warning($"Template \"{template}\" has no {typeof(T).Name}.");
            World.Destroy(gameObject);
        }

        return instance;
    }

    public void ReturnInstanceToPool(string key, T instance)
    {
        if (!_pool.TryGetValue(key, out var queue))
        {
            queue = new Queue<T>();
            _pool[key] = queue;
        }

        queue.Enqueue(instance);
    }

    public void ClearPool() => _pool.Clear();

    /// <summary>
    /// Drops the kept hand-backs (made once per instance, so handing one back allocates nothing) of instances that
    /// went with their scene; call when new instances are made.
    /// </summary>
    protected static void ForgetDestroyed(Dictionary<T, Action> handBacks)
    {
        List<T>? gone = null;
        foreach (var instance in handBacks.Keys)
        {
            if (instance.IsDestroyed)
                (gone ??= []).Add(instance);
        }

        if (gone is null)
            return;
        foreach (var instance in gone)
            handBacks.Remove(instance);
    }

    /// <summary>Instances waiting under <paramref name="key"/>, dead ones included.</summary>
    public int PooledCount(string key) => _pool.TryGetValue(key, out var queue) ? queue.Count : 0;
}
