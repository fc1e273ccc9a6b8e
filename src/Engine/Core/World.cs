using System.Numerics;
using Engine.Input;

namespace Engine.Core;

/// <summary>
/// What one running game is made of: its objects and their lifecycle, time, input, randomness, log, templates,
/// routines and the modules of the floors above (scenes, physics, platform services, storage each keep theirs in
/// <see cref="Systems"/>). Hosts step it frame by frame; nothing in it is static, so several worlds (tests) can
/// live side by side.
/// </summary>
public sealed partial class World
{
    private readonly List<Transform> _roots = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _updating = [];
    private readonly List<Component> _lateUpdating = [];
    private readonly List<GameObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private readonly OrderedRegistry<Component> _allComponents = new();
    private int _nextInstanceId = 1;
    private bool _updatingListsDirty;

    public World(int seed = 0)
    {
        Log = new Log();
        Random = new Rand(seed);
        Templates = new Templates(this);
        Routines = new RoutineRunner(this);
    }

    public Time Time { get; } = new();

    public InputState Input { get; } = new();

    public Screen Screen { get; } = new();

    public Log Log { get; }

    public Rand Random { get; }

    public Templates Templates { get; }

    public RoutineRunner Routines { get; }

    /// <summary>Engine modules the host steps each frame (tweens, camera rig, animators...), by stage.</summary>
    public FrameSystems Systems { get; } = new();

    /// <summary>The scene that objects created now belong to; the scene manager sets it as it loads one.</summary>
    internal string? BuildingSceneName { get; set; }

    /// <summary>Objects without a parent, in creation order.</summary>
    public IReadOnlyList<Transform> Roots => _roots;

    public int ObjectCount { get; private set; }

    public GameObject CreateObject(string name = "GameObject", Transform? parent = null)
    {
        var gameObject = new GameObject(this, name, _nextInstanceId++) { SceneName = BuildingSceneName };
        ObjectCount++;
        _roots.Add(gameObject.Transform);
        if (parent is not null)
        {
            gameObject.Transform.SetParent(parent, worldPositionStays: false);
            gameObject.Layer = parent.GameObject.Layer;
        }

        return gameObject;
    }

    public GameObject CreateObject(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var gameObject = CreateObject(name, parent);
        gameObject.Transform.SetPositionAndRotation(position, rotation);
        return gameObject;
    }

    /// <summary>Destroys an object and its children at the end of the frame; it is disabled at once.</summary>
    public void Destroy(GameObject? gameObject)
    {
        if (gameObject is null || gameObject.IsDestroyed)
            return;
        MarkDestroyed(gameObject);
        _destroyQueue.Add(gameObject);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
            return;
        if (component.IsLive)
            CallDisable(component);
        component.IsDestroyed = true;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys an object and its children now, skipping the end-of-frame queue.</summary>
    public void DestroyImmediate(GameObject gameObject)
    {
        if (!gameObject.IsDestroyed)
            MarkDestroyed(gameObject);
        Remove(gameObject);
    }

    /// <summary>The first live component of a type on any active object, in creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var component in _allComponents.Items)
        {
            if (component is T match && !component.IsDestroyed && (includeInactive || component.GameObject.ActiveInHierarchy))
                return match;
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var component in _allComponents.Items)
        {
            if (component is T match && !component.IsDestroyed && (includeInactive || component.GameObject.ActiveInHierarchy))
                results.Add(match);
        }

        return results;
    }

    public GameObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            if (root.GameObject.Name == name && root.GameObject.ActiveInHierarchy)
                return root.GameObject;
            var found = root.Find(name);
            if (found is not null && found.GameObject.ActiveInHierarchy)
                return found.GameObject;
        }

        return null;
    }

    internal int RootIndexOf(Transform transform) => _roots.IndexOf(transform);

    internal void SetRootIndex(Transform transform, int index)
    {
        _roots.Remove(transform);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), transform);
    }

    internal void OnRootChanged(Transform transform, bool isRoot)
    {
        if (isRoot)
        {
            _roots.Add(transform);
            return;
        }

        // An object made under a parent was a root for a moment, the last one: found from the back at once.
        var index = _roots.LastIndexOf(transform);
        if (index >= 0)
            _roots.RemoveAt(index);
    }

    internal IReadOnlyList<Component> AllComponents => _allComponents.Items;

    /// <summary>Raised when an object has left the world for good (after its components' OnDestroy).</summary>
    public event Action<GameObject>? OnObjectRemoved;

    private void MarkDestroyed(GameObject gameObject)
    {
        foreach (var child in gameObject.Transform.Children)
            MarkDestroyed(child.GameObject);
        gameObject.IsDestroyed = true;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsLive)
                CallDisable(component);
            component.IsDestroyed = true;
        }
    }

    private void Remove(GameObject gameObject)
    {
        if (gameObject.IsRemoved)
            return;
        gameObject.IsRemoved = true;
        for (var i = gameObject.Transform.ChildCount - 1; i >= 0; i--)
            Remove(gameObject.Transform.GetChild(i).GameObject);
        // Indexed, so destroying objects allocates no enumerator.
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            Release(components[i]);
        gameObject.Transform.SetParent(null, worldPositionStays: true);
        // Set loose just above, it is the last root.
        var root = _roots.LastIndexOf(gameObject.Transform);
        if (root >= 0)
            _roots.RemoveAt(root);
        ObjectCount--;
        OnObjectRemoved?.Invoke(gameObject);
    }

    private void Release(Component component)
    {
        Routines.StopAll(component);
        if (component.IsAwake)
            Safe(component, static c => c.OnDestroy());
        _allComponents.Remove(component);
        _pendingStart.Remove(component);
        _updatingListsDirty = true;
    }
}
