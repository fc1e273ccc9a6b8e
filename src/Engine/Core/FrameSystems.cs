namespace Engine.Core;

/// <summary>Points of the frame at which engine modules run, in frame order.</summary>
public enum FrameStage
{
    /// <summary>After Start of new components, before their Update: the UI event system, so clicks and
    /// "is the pointer over UI" are settled before game code reads input.</summary>
    BeforeUpdate,

    /// <summary>After components' Update and routines: tweens, animators, path followers.</summary>
    AfterUpdate,

    /// <summary>After LateUpdate: the camera rig.</summary>
    AfterLateUpdate,
}

/// <summary>An engine module stepped once per frame by the host.</summary>
public interface IFrameSystem
{
    void Step(World world);
}

/// <summary>The modules of a world, one instance per type, created on first use; modules of one stage run in the order they were added.</summary>
public sealed class FrameSystems
{
    /// <summary>The world's module of type <typeparamref name="T"/> that is not stepped (registries, caches).</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (_modules.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var module = create();
        _modules.Add(typeof(T), module);
        return module;
    }

    private readonly Dictionary<Type, object> _modules = [];
    private readonly List<IFrameSystem> _beforeUpdate = [];
    private readonly List<IFrameSystem> _afterUpdate = [];
    private readonly List<IFrameSystem> _afterLateUpdate = [];

    /// <summary>The world's module of type <typeparamref name="T"/>, created by <paramref name="create"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> create, FrameStage stage) where T : class, IFrameSystem
    {
        if (_modules.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var module = create();
        _modules.Add(typeof(T), module);
        ListOf(stage).Add(module);
        return module;
    }

    public T? Find<T>() where T : class => _modules.TryGetValue(typeof(T), out var module) ? (T)module : null;

    internal void Run(FrameStage stage, World world)
    {
        var list = ListOf(stage);
        for (var i = 0; i < list.Count; i++)
            list[i].Step(world);
    }

    private List<IFrameSystem> ListOf(FrameStage stage) => stage switch
    {
        FrameStage.BeforeUpdate => _beforeUpdate,
        FrameStage.AfterUpdate => _afterUpdate,
        _ => _afterLateUpdate,
    };
}
