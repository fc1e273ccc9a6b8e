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

/// <summary>
/// The modules of a world, one instance per type, created on first use. Modules of one stage run in the order the
/// host gives (<see cref="UseOrder"/>), not in the order they were first used; until a host gives one, in the order
/// they were first used. A module type lives at one stage (or none) only.
/// </summary>
public sealed class FrameSystems
{
    private readonly Dictionary<Type, (object Module, FrameStage? Stage)> _modules = [];
    private readonly List<IFrameSystem> _beforeUpdate = [];
    private readonly List<IFrameSystem> _afterUpdate = [];
    private readonly List<IFrameSystem> _afterLateUpdate = [];
    private Func<Type, FrameStage, int> _rankOf = static (_, _) => 0;

    /// <summary>The world's module of type <typeparamref name="T"/> that is not stepped (registries, caches).</summary>
    /// <exception cref="InvalidOperationException">A module of that type is already stepped at a frame stage.</exception>
    public T GetOrAdd<T>(Func<T> create) where T : class => (T)GetOrAdd(typeof(T), create, null);

    /// <summary>The world's module of type <typeparamref name="T"/>, created by <paramref name="create"/> on first use and stepped at <paramref name="stage"/>.</summary>
    /// <exception cref="InvalidOperationException">A module of that type is already registered at another stage, or as not stepped.</exception>
    public T GetOrAdd<T>(Func<T> create, FrameStage stage) where T : class, IFrameSystem => (T)GetOrAdd(typeof(T), create, stage);

    /// <summary>Runs the modules of each stage by <paramref name="rankOf"/> from now on, lowest first (equal ranks in the order first used).</summary>
    public void UseOrder(Func<Type, FrameStage, int> rankOf)
    {
        _rankOf = rankOf;
        foreach (var stage in Enum.GetValues<FrameStage>())
        {
            var list = ListOf(stage);
            var sorted = list.OrderBy(module => rankOf(module.GetType(), stage)).ToList();
            list.Clear();
            list.AddRange(sorted);
        }
    }

    public T? Find<T>() where T : class => _modules.TryGetValue(typeof(T), out var entry) ? (T)entry.Module : null;

    /// <summary>The stepped modules of <paramref name="stage"/> in the order they run.</summary>
    internal IReadOnlyList<IFrameSystem> At(FrameStage stage) => ListOf(stage);

    internal void Run(FrameStage stage, World world)
    {
        var list = ListOf(stage);
        for (var i = 0; i < list.Count; i++)
            list[i].Step(world);
    }

    private object GetOrAdd(Type type, Func<object> create, FrameStage? stage)
    {
        if (_modules.TryGetValue(type, out var existing))
        {
            if (existing.Stage != stage)
                throw new InvalidOperationException($"The module {type.Name} is already registered {Describe(existing.Stage)}; it cannot also run {Describe(stage)}.");
            return existing.Module;
        }

        var module = create();
        _modules.Add(type, (module, stage));
        if (stage is { } at)
            Insert(ListOf(at), (IFrameSystem)module, at);
        return module;
    }

    private void Insert(List<IFrameSystem> list, IFrameSystem module, FrameStage stage)
    {
        var rank = _rankOf(module.GetType(), stage);
        var index = list.Count;
        while (index > 0 && _rankOf(list[index - 1].GetType(), stage) > rank)
            index--;
        list.Insert(index, module);
    }

    private static string Describe(FrameStage? stage) => stage is { } at ? "at the " + at + " stage" : "as a module that is not stepped";

    private List<IFrameSystem> ListOf(FrameStage stage) => stage switch
    {
        FrameStage.BeforeUpdate => _beforeUpdate,
        FrameStage.AfterUpdate => _afterUpdate,
        _ => _afterLateUpdate,
    };
}
