using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Named scene builders and the active scene. Loading replaces every object that was not marked to survive
/// loads; it happens at the scene-load stage of a later frame, so a load always spans at least one frame.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private readonly HashSet<GameObject> _survivors = [];
    private readonly Queue<SceneLoadOperation> _queue = new();

    private SceneManager(World world) => _world = world;

    /// <summary>The world's scene manager (found without allocating once made: it is asked for every frame).</summary>
    public static SceneManager Of(World world) => world.Systems.Find<SceneManager>() ?? Create(world);

    private static SceneManager Create(World world) => world.Systems.GetOrAdd(() => new SceneManager(world));

    /// <summary>Name of the scene whose objects are live; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>The frame in which the latest load was asked for (-1 before any), to time a scene change from it.</summary>
    public int LastLoadRequestFrame { get; private set; } = -1;

    /// <summary>Raised after a scene has been built, before the load operation completes.</summary>
    public event Action<string>? OnSceneLoaded;

    public void Register(string name, Action<World> build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Queues a load of <paramref name="name"/>; an unknown name fails at once, naming the scene.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new KeyNotFoundException($"No scene is registered under the name \"{name}\".");
        var operation = new SceneLoadOperation(name);
        _queue.Enqueue(operation);
        LastLoadRequestFrame = _world.Time.FrameCount;
        return operation;
    }

    /// <summary>Keeps an object (and its children) alive across scene loads; it must be a root object.</summary>
    public void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        _survivors.Add(root);
        MarkSurvivor(root);
    }

    public bool IsSurvivor(GameObject gameObject) => _survivors.Contains(gameObject.Transform.Root.GameObject);

    /// <summary>Runs queued loads; called by the host once per frame.</summary>
    internal void ProcessLoads()
    {
        var pending = _queue.Count;
        for (var i = 0; i < pending; i++)
        {
            var operation = _queue.Dequeue();
            Load(operation);
        }
    }

    private void Load(SceneLoadOperation operation)
    {
        _survivors.RemoveWhere(static o => o.IsDestroyed);
        var roots = _world.Roots.ToArray();
        foreach (var root in roots)
        {
            if (!_survivors.Contains(root.GameObject))
                _world.DestroyImmediate(root.GameObject);
        }

        ActiveSceneName = operation.SceneName;
        _world.BuildingSceneName = operation.SceneName.Length == 0 ? null : operation.SceneName;
        _builders[operation.SceneName](_world);
        OnSceneLoaded?.Invoke(operation.SceneName);
        operation.Complete();
    }

    private static void MarkSurvivor(GameObject gameObject)
    {
        gameObject.SceneName = null;
        foreach (var child in gameObject.Transform.Children)
            MarkSurvivor(child.GameObject);
    }
}
