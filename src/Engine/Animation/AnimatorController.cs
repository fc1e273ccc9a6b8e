namespace Engine.Animation;

/// <summary>
/// A state machine as shared data: named parameters with defaults, states with clips, transitions between them
/// (also from any state) and a default state. Build it completely, then hand it to any number of
/// <see cref="Animator"/> components; each keeps its own parameter values and playback. The first animator that
/// uses the controller locks it, and later changes throw. Definition errors (duplicate names, a condition on an
/// undeclared parameter, a transition that could fire every step) throw at once with the names involved.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<string, AnimatorParameter> _parametersByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<string, AnimatorState> _statesByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyStateTransitions = [];
    private readonly HashSet<(WarningTopic Topic, string Name)> _warned = [];
    private AnimatorState? _defaultState;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tested from every state before the state's own, in order.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _defaultState;
        set
        {
            ThrowIfLocked();
            if (value is not null)
                RequireOwn(value);
            _defaultState = value;
        }
    }

    /// <summary>True once an animator uses the controller; it can no longer change.</summary>
    public bool IsLocked { get; private set; }

    public AnimatorController AddBool(string name, bool defaultValue = false) =>
        AddParameter(new AnimatorParameter(name, AnimatorParameterType.Bool, DefaultBool: defaultValue));

    public AnimatorController AddInteger(string name, int defaultValue = 0) =>
        AddParameter(new AnimatorParameter(name, AnimatorParameterType.Int, DefaultInt: defaultValue));

    public AnimatorController AddFloat(string name, float defaultValue = 0f) =>
        AddParameter(new AnimatorParameter(name, AnimatorParameterType.Float, DefaultFloat: defaultValue));

    public AnimatorController AddTrigger(string name) =>
        AddParameter(new AnimatorParameter(name, AnimatorParameterType.Trigger));

    /// <summary>Adds a state; <paramref name="loop"/> defaults to the clip's own loop flag (false without a clip).</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f, bool? loop = null)
    {
        ThrowIfLocked();
        if (!(speed >= 0f) || float.IsInfinity(speed))
            throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State \"{name}\" of controller \"{Name}\" needs a speed of zero or more.");
        if (_statesByName.ContainsKey(name))
            throw new ArgumentException($"Controller \"{Name}\" already has a state \"{name}\".", nameof(name));
        var state = new AnimatorState(this, _states.Count, name, clip, speed, loop ?? clip?.IsLooping ?? false);
        _states.Add(state);
        _statesByName.Add(name, state);
        _defaultState ??= state;
        return state;
    }

    /// <summary>Adds a transition tested from whichever state plays.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0f)
    {
        ThrowIfLocked();
        RequireOwn(destination);
        var transition = new AnimatorTransition(this, null, destination, duration);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorParameter? FindParameter(string name) => _parametersByName.GetValueOrDefault(name);

    public AnimatorState? FindState(string name) => _statesByName.GetValueOrDefault(name);

    public override string ToString() => Name;

    /// <summary>Validates and freezes the definition; called when the first animator takes the controller.</summary>
    internal void Lock()
    {
        if (IsLocked)
            return;
        if (_defaultState is null)
            throw new InvalidOperationException($"Controller \"{Name}\" has no states.");
        foreach (var transition in _anyStateTransitions)
            RequireTestable(transition);
        foreach (var state in _states)
        {
            foreach (var transition in state.Transitions)
                RequireTestable(transition);
        }

        IsLocked = true;
    }

    /// <summary>True the first time a topic is raised for <paramref name="name"/>: callers log a warning only then.</summary>
    internal bool ShouldWarn(WarningTopic topic, string name) => _warned.Add((topic, name));

    internal void ThrowIfLocked()
    {
        if (IsLocked)
            throw new InvalidOperationException($"Controller \"{Name}\" is in use by an animator and can no longer change.");
    }

    internal void RequireOwn(AnimatorState state)
    {
        if (state.Controller != this)
            throw new ArgumentException($"State \"{state.Name}\" belongs to controller \"{state.Controller.Name}\", not \"{Name}\".", nameof(state));
    }

    private AnimatorController AddParameter(AnimatorParameter parameter)
    {
        ThrowIfLocked();
        if (_parametersByName.ContainsKey(parameter.Name))
            throw new ArgumentException($"Controller \"{Name}\" already has a parameter \"{parameter.Name}\".", nameof(parameter));
        var indexed = parameter with { Index = _parameters.Count };
        _parameters.Add(indexed);
        _parametersByName.Add(indexed.Name, indexed);
        return this;
    }

    private void RequireTestable(AnimatorTransition transition)
    {
        if (transition.ExitTime is null && transition.Conditions.Count == 0)
            throw new InvalidOperationException($"Transition {transition} of controller \"{Name}\" has neither conditions nor an exit time, so it would fire every step.");
    }

    /// <summary>What a once-per-name warning is about.</summary>
    internal enum WarningTopic
    {
        Parameter,
        State,
        Bone,
        FloatChannel,
    }
}
