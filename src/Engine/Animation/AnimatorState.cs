namespace Engine.Animation;

/// <summary>
/// A named state of a controller: the clip it plays (or none), its playback speed and loop flag, its outgoing
/// transitions and the behaviours every animator attaches to it. A state without a clip lasts one second, so
/// exit times on it count seconds.
/// </summary>
public sealed class AnimatorState
{
    /// <summary>Length used for normalised time of a state without a clip.</summary>
    public const float EmptyStateLength = 1f;

    private readonly List<AnimatorTransition> _transitions = [];
    private readonly List<Func<StateBehaviour>> _behaviourFactories = [];

    internal AnimatorState(AnimatorController controller, int index, string name, AnimationClip? clip, float speed, bool loop)
    {
        Controller = controller;
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop;
    }

    public AnimatorController Controller { get; }

    /// <summary>Position of the state in its controller.</summary>
    public int Index { get; }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    /// <summary>Multiplier of playback speed, zero or more.</summary>
    public float Speed { get; }

    /// <summary>Whether playback wraps around at the end of the clip; otherwise it holds the last pose.</summary>
    public bool Loop { get; }

    /// <summary>Seconds of one pass: the clip's length, or <see cref="EmptyStateLength"/>.</summary>
    public float Length => Clip?.Length ?? EmptyStateLength;

    /// <summary>Outgoing transitions in the order they are tested.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal IReadOnlyList<Func<StateBehaviour>> BehaviourFactories => _behaviourFactories;

    /// <summary>Adds a transition to <paramref name="destination"/> cross-fading over <paramref name="duration"/> seconds.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0f)
    {
        Controller.ThrowIfLocked();
        Controller.RequireOwn(destination);
        var transition = new AnimatorTransition(Controller, this, destination, duration);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>Attaches a behaviour; each animator that uses the controller gets its own new instance.</summary>
    public AnimatorState AddBehaviour<T>() where T : StateBehaviour, new() => AddBehaviour(static () => new T());

    /// <summary>Attaches a behaviour made by <paramref name="create"/> once per animator that uses the controller.</summary>
    public AnimatorState AddBehaviour(Func<StateBehaviour> create)
    {
        Controller.ThrowIfLocked();
        _behaviourFactories.Add(create);
        return this;
    }

    public override string ToString() => Name;
}
