using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// The world's tween module: runs every tween once per frame after components' Update, in scaled time or, for
/// tweens set unscaled, in real time (they keep running at time scale 0). Tween bodies are pooled: creating a
/// tween reuses a finished one, and running tweens allocate nothing per frame. Reach it through
/// <see cref="Tweens.Of"/>; everything runs on the main thread.
/// </summary>
public sealed partial class TweenEngine : IFrameSystem
{
    private readonly World _world;
    private readonly List<TweenCore> _active = [];
    private readonly Dictionary<Type, Stack<TweenCore>> _pools = [];

    /// <summary>Use <see cref="Tweens.Of"/>, which registers the engine with the world's frame.</summary>
    public TweenEngine(World world) => _world = world;

    /// <summary>Tweens, sequences and delayed calls that have not ended (waiting ones included).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var core in _active)
            {
                if (core.IsAlive && core.Parent is null)
                    count++;
            }

            return count;
        }
    }

    public void Step(World world)
    {
        var scaled = (double)world.Time.DeltaTime;
        var real = (double)world.Time.UnscaledDeltaTime;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var core = _active[i];
            if (!core.IsAlive || core.Parent is not null)
                continue;
            if (core.IsOwnerGone)
            {
                Retire(core);
                continue;
            }

            var seconds = core.Unscaled ? real : scaled;
            if (seconds > 0 && !core.Paused)
                AdvanceSafely(core, seconds);
        }

        Compact();
    }

    /// <summary>True while a tween, sequence or delayed call with this id (compared with Equals) has not ended.</summary>
    public bool IsTweening(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        foreach (var core in _active)
        {
            if (core.IsAlive && core.Parent is null && Equals(core.Id, id))
                return true;
        }

        return false;
    }

    /// <summary>True while a tween created for this target object (the same reference) has not ended.</summary>
    public bool IsTweeningTarget(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var core in _active)
        {
            if (core.IsAlive && core.Parent is null && ReferenceEquals(core.Target, target))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Ends every top-level tween with this id. Without <paramref name="complete"/> values stay where they are and no
    /// callback runs; with it each jumps to its end and its completion runs once. Returns how many were ended.
    /// Tweens inside a sequence are not searched: give the sequence the id.
    /// </summary>
    public int Kill(object id, bool complete = false) => KillWhere(id, byTarget: false, complete);

    /// <summary>
    /// Ends every top-level tween created for this target object, the same reference (for transform tweens the
    /// <see cref="Transform"/>); see <see cref="Kill"/> for <paramref name="complete"/>.
    /// </summary>
    public int KillTarget(object target, bool complete = false) => KillWhere(target, byTarget: true, complete);

    /// <summary>Ends every tween, sequence and delayed call at once, without completing them.</summary>
    public void KillAll()
    {
        foreach (var core in _active)
        {
            if (core.IsAlive && core.Parent is null)
                Retire(core);
        }
    }

    /// <summary>
    /// Holds every tween, sequence and delayed call alive now, scaled or not, where it is (a pause menu): they neither
    /// advance nor complete until <see cref="PlayAll"/>. Tweens made afterwards run as usual. Returns how many were held.
    /// </summary>
    public int PauseAll()
    {
        var held = 0;
        foreach (var core in _active)
        {
            if (!core.IsAlive || core.Parent is not null || core.Paused)
                continue;
            core.Paused = true;
            held++;
        }

        return held;
    }

    /// <summary>Lets every tween held by <see cref="PauseAll"/> run on from where it stood.</summary>
    public void PlayAll()
    {
        foreach (var core in _active)
            core.Paused = false;
    }

    internal void End(TweenCore core, bool complete)
    {
        if (!core.IsAlive || core.Parent is not null)
            return;
        if (complete)
            core.Complete();
        else
            Retire(core);
    }

    internal T Rent<T>() where T : TweenCore, new()
    {
        var core = _pools.TryGetValue(typeof(T), out var pool) && pool.TryPop(out var pooled) ? (T)pooled : new T();
        core.Engine = this;
        core.InPool = false;
        core.IsAlive = true;
        return core;
    }

    internal void Register(TweenCore core) => _active.Add(core);

    /// <summary>Ends a tween (and what a sequence holds) so every handle to it goes stale.</summary>
    internal void Retire(TweenCore core)
    {
        if (!core.IsAlive)
            return;
        core.IsAlive = false;
        core.Generation++;
        if (core is SequenceCore sequence)
            sequence.RetireChildren();
    }

    internal void Recycle(TweenCore core)
    {
        if (core.InPool)
            return;
        Retire(core);
        if (core is SequenceCore sequence)
            sequence.RecycleChildren(this);
        core.Reset();
        core.InPool = true;
        var type = core.GetType();
        if (!_pools.TryGetValue(type, out var pool))
        {
            pool = new Stack<TweenCore>();
            _pools.Add(type, pool);
        }

        pool.Push(core);
    }

    private void AdvanceSafely(TweenCore core, double seconds)
    {
        if (_world.RethrowComponentExceptions)
        {
            core.Advance(seconds);
            return;
        }

        try
        {
            core.Advance(seconds);
        }
#pragma warning disable CA1031 // one faulty tween or callback must not stop the others; out of memory ends the game
        catch (Exception exception) when (exception is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            _world.Log.Error($"Tween {core.Id ?? core.Target ?? core.GetType().Name} stopped after an error: {exception}");
            Retire(core);
        }
    }

    private int KillWhere(object key, bool byTarget, bool complete)
    {
        ArgumentNullException.ThrowIfNull(key);
        var killed = 0;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var core = _active[i];
            if (!core.IsAlive || core.Parent is not null)
                continue;
            if (byTarget ? !ReferenceEquals(core.Target, key) : !Equals(core.Id, key))
                continue;
            End(core, complete);
            killed++;
        }

        return killed;
    }

    /// <summary>Drops ended tweens from the list, keeping order, and returns them to the pools.</summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var core = _active[read];
            if (core.InPool || core.Parent is not null)
                continue;
            if (!core.IsAlive)
            {
                Recycle(core);
                continue;
            }

            _active[write++] = core;
        }

        _active.RemoveRange(write, _active.Count - write);
    }
}
