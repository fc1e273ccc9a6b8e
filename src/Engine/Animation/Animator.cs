using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps this object's parameter values, the playing
/// state and cross-fades, calls the states' behaviours, raises clip events and writes the blended pose.
/// <para>
/// Animators are stepped by the world's <see cref="AnimatorSystem"/> once per frame after Update and routines
/// (<see cref="FrameStage.AfterUpdate"/>), in scaled or real time (<see cref="UpdateMode"/>), while enabled on an
/// active object. One step: the first step enters the default state (or the state asked for by
/// <see cref="Play"/>); playing states advance and raise their clip events; a finished cross-fade exits its old
/// state; then a pending <see cref="Play"/>/<see cref="CrossFade"/> is applied, or else, when no cross-fade runs,
/// the first transition whose conditions hold fires (transitions from any state are tested first, a running
/// cross-fade is never interrupted by a transition); playing states get their update; the pose is written.
/// </para>
/// <para>
/// Disabling the animator keeps its state and parameters; <see cref="Rebind"/> resets them. Reading or writing
/// a parameter that does not exist (or has another type) logs one warning per controller and name and does nothing.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    private readonly AnimatorParameters _parameters;
    private readonly AnimatorPoseMixer _mixer;
    private readonly AnimatorStateMachine _machine;
    private AnimatorController? _controller;
    private HashSet<string>? _warnedWithoutController;
    private float _speed = 1f;

    public Animator()
    {
        _parameters = new AnimatorParameters(this);
        _mixer = new AnimatorPoseMixer(this);
        _machine = new AnimatorStateMachine(this, _parameters, _mixer);
    }

    /// <summary>The state machine this animator plays; setting it restores the bind pose and starts over at the default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value)
                return;
            value?.Lock();
            _mixer.RestoreBindPose();
            _controller = value;
            _machine.Load(value);
            _mixer.ResetBindings(value?.States.Count ?? 0);
            _parameters.Reset();
            _machine.Reset();
        }
    }

    /// <summary>Multiplier of the animator's clock (states and cross-fades), zero or more.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value >= 0f && !float.IsInfinity(value) ? value : 0f;
    }

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Scaled;

    /// <summary>Raised for every clip event that playback passes, for the fading-out state as well as the current one.</summary>
    public event Action<AnimationEvent>? OnAnimationEvent;

    /// <summary>The state entered last (during a cross-fade, the one fading in); null before the first step.</summary>
    public AnimatorState? CurrentState => _machine.CurrentState;

    /// <summary>Name of <see cref="CurrentState"/>, or the empty text.</summary>
    public string CurrentStateName => CurrentState?.Name ?? string.Empty;

    /// <summary>Played time of <see cref="CurrentState"/> over its length (past 1 once a clip has ended; whole part = passes when looping).</summary>
    public float NormalizedTime => _machine.NormalizedTime;

    /// <summary>The state fading out during a cross-fade, otherwise null.</summary>
    public AnimatorState? FadingState => _machine.FadingState;

    public bool IsInTransition => _machine.IsInTransition;

    /// <summary>Weight of <see cref="CurrentState"/> during a cross-fade, 0..1; 1 when none runs.</summary>
    public float TransitionProgress => _machine.TransitionProgress;

    public bool IsInState(string stateName) => CurrentState is { } state && state.Name == stateName;

    /// <summary>
    /// Jumps to <paramref name="stateName"/> at <paramref name="normalizedTime"/> at the next step, restarting it if
    /// it already plays. A later call before that step replaces the request.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f) => Request(stateName, normalizedTime, 0f);

    /// <summary>
    /// Cross-fades to <paramref name="stateName"/> over <paramref name="duration"/> seconds at the next step. During
    /// a running cross-fade, its fading-out state stops at once and the current one fades out instead.
    /// </summary>
    public void CrossFade(string stateName, float duration, float normalizedTime = 0f) =>
        Request(stateName, normalizedTime, duration >= 0f && !float.IsInfinity(duration) ? duration : 0f);

    /// <summary>
    /// Starts over: bones and float channels go back to their bind pose and are looked up again at the next touch,
    /// parameters return to their defaults, and the default state is entered at the next step. No exit is called.
    /// </summary>
    public void Rebind()
    {
        _mixer.RestoreBindPose();
        if (_controller is not null)
            _mixer.ResetBindings(_controller.States.Count);
        _parameters.Reset();
        _machine.Reset();
    }

    /// <summary>The first behaviour of type <typeparamref name="T"/> on any state, in state order.</summary>
    public T? GetBehaviour<T>() where T : StateBehaviour
    {
        foreach (var list in _machine.Behaviours)
        {
            foreach (var behaviour in list)
            {
                if (behaviour is T match)
                    return match;
            }
        }

        return null;
    }

    /// <summary>Adds this animator's behaviours of type <typeparamref name="T"/> to <paramref name="results"/>, in state order.</summary>
    public void GetBehaviours<T>(List<T> results) where T : StateBehaviour
    {
        foreach (var list in _machine.Behaviours)
        {
            foreach (var behaviour in list)
            {
                if (behaviour is T match)
                    results.Add(match);
            }
        }
    }

    public List<T> GetBehaviours<T>() where T : StateBehaviour
    {
        var results = new List<T>();
        GetBehaviours(results);
        return results;
    }

    public void SetBool(string name, bool value) => _parameters.SetBool(name, value);

    public void SetInteger(string name, int value) => _parameters.SetInteger(name, value);

    public void SetFloat(string name, float value) => _parameters.SetFloat(name, value);

    /// <summary>Sets a trigger; it stays set (setting it again changes nothing) until a transition testing it fires.</summary>
    public void SetTrigger(string name) => _parameters.SetTrigger(name);

    public void ResetTrigger(string name) => _parameters.ResetTrigger(name);

    public bool GetBool(string name) => _parameters.GetBool(name);

    public int GetInteger(string name) => _parameters.GetInteger(name);

    public float GetFloat(string name) => _parameters.GetFloat(name);

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => _parameters.IsTriggerSet(name);

    /// <summary>Whether the controller declares a parameter of that name (no warning when it does not).</summary>
    public bool HasParameter(string name) => _parameters.HasParameter(name);

    /// <summary>
    /// Lets clips drive a float value through the channel <paramref name="name"/> (a canvas group's alpha, a
    /// rectangle's scale): the animator blends what the playing states write and hands the result to
    /// <paramref name="write"/> each step. <paramref name="read"/> gives the bind value, taken at the first write.
    /// Adding a channel again replaces its callbacks. Set channels up once; the callbacks are kept.
    /// </summary>
    public void AddFloatChannel(string name, Func<float> read, Action<float> write) => _mixer.AddFloatChannel(name, read, write);

    /// <summary>Advances the animator by <paramref name="deltaTime"/> seconds of its clock (before <see cref="Speed"/>).</summary>
    internal void Step(float deltaTime) => _machine.Step(deltaTime);

    internal void RaiseAnimationEvent(AnimationEvent animationEvent) => OnAnimationEvent?.Invoke(animationEvent);

    protected internal override void OnEnable() => World.Systems.GetOrAdd(() => new AnimatorSystem(), FrameStage.AfterUpdate).Add(this);

    protected internal override void OnDisable() => World.Systems.Find<AnimatorSystem>()?.Remove(this);

    /// <summary>Index of this animator in its system's list, or -1.</summary>
    internal int SystemSlot { get; set; } = -1;

    private void Request(string stateName, float normalizedTime, float duration)
    {
        if (FindState(stateName) is { } state)
            _machine.Request(state, normalizedTime, duration);
    }

    private AnimatorState? FindState(string stateName)
    {
        if (_controller is null)
        {
            WarnWithoutController(stateName);
            return null;
        }

        var state = _controller.FindState(stateName);
        if (state is null && _controller.ShouldWarn(AnimatorController.WarningTopic.State, stateName))
            Warn($"state \"{stateName}\" does not exist in controller \"{_controller.Name}\".");
        return state;
    }

    internal void WarnWithoutController(string name)
    {
        _warnedWithoutController ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warnedWithoutController.Add(name))
            Warn($"\"{name}\" used without a controller.");
    }

    internal void Warn(string message)
    {
        // A component configured before it is attached has no world to log to yet.
        if (GameObject is not null)
            World.Log.Warning($"Animator on \"{Name}\": {message}");
    }
}
