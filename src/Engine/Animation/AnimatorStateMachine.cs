namespace Engine.Animation;

/// <summary>
/// An animator's state machine: the playing state and cross-fade, pending requests, transitions, the states'
/// behaviours and clip events, stepped as <see cref="Animator"/> describes; the pose is left to the mixer.
/// </summary>
internal sealed class AnimatorStateMachine(Animator animator, AnimatorParameters parameters, AnimatorPoseMixer mixer)
{
    private StateBehaviour[][] _behaviours = [];
    private int _version;
    private StatePlayback _current;
    private StatePlayback _fading;
    private bool _currentEntered;
    private float _fadeDuration;
    private float _fadeElapsed;
    private AnimatorState? _pending;
    private float _pendingTime;
    private float _pendingDuration;

    /// <summary>The behaviours of each state of the controller, by state index.</summary>
    public StateBehaviour[][] Behaviours => _behaviours;

    /// <summary>The state entered last (during a cross-fade, the one fading in); null before the first step.</summary>
    public AnimatorState? CurrentState => _currentEntered ? _current.State : null;

    public float NormalizedTime => _currentEntered ? _current.Normalized : 0f;

    public AnimatorState? FadingState => _fading.State;

    public bool IsInTransition => _fading.IsPlaying;

    public float TransitionProgress => _fading.IsPlaying ? FadeWeight : 1f;

    private float FadeWeight => _fadeDuration > 0f ? MathF.Min(1f, _fadeElapsed / _fadeDuration) : 1f;

    /// <summary>Makes the behaviours of <paramref name="controller"/>'s states, one set per animator.</summary>
    public void Load(AnimatorController? controller) => _behaviours = controller is null ? [] : CreateBehaviours(controller);

    /// <summary>Asks for <paramref name="state"/> at the next step; a later request before it replaces this one.</summary>
    public void Request(AnimatorState state, float normalizedTime, float duration)
    {
        _pending = state;
        _pendingTime = normalizedTime >= 0f && !float.IsInfinity(normalizedTime) ? normalizedTime : 0f;
        _pendingDuration = duration;
    }

    /// <summary>Back to the default state, entered at the next step; nothing pending, no callbacks.</summary>
    public void Reset()
    {
        _current = animator.Controller?.DefaultState is { } state ? StatePlayback.Start(state, 0f) : default;
        _currentEntered = false;
        _fading = default;
        _pending = null;
        _version++;
    }

    /// <summary>Advances the animator by <paramref name="deltaTime"/> seconds of its clock (before <see cref="Animator.Speed"/>).</summary>
    public void Step(float deltaTime)
    {
        if (animator.Controller is null || _current.State is null)
            return;
        var version = _version;
        if (!_currentEntered)
        {
            if (_pending is not null)
            {
                _current = StatePlayback.Start(_pending, _pendingTime);
                _pending = null;
            }

            _currentEntered = true;
            if (!Enter(_current.State!, version))
            {
                EndStep();
                return;
            }
        }

        var dt = deltaTime * animator.Speed;
        if ((_fading.IsPlaying && !Advance(ref _fading, dt, version)) || !Advance(ref _current, dt, version))
        {
            EndStep();
            return;
        }

        if (_fading.IsPlaying)
        {
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration)
            {
                var ended = _fading;
                _fading = default;
                if (!ended.Exited && !Exit(ended.State!, version))
                {
                    EndStep();
                    return;
                }
            }
        }

        if (_pending is not null)
        {
            var state = _pending;
            _pending = null;
            if (!SwitchTo(state, _pendingTime, _pendingDuration))
            {
                EndStep();
                return;
            }

            version = _version;
        }
        else if (!_fading.IsPlaying && FindTransition() is { } transition)
        {
            parameters.ConsumeTriggers(transition);
            if (!SwitchTo(transition.Destination, transition.Offset, transition.Duration))
            {
                EndStep();
                return;
            }

            version = _version;
        }

        if (!_fading.IsPlaying || UpdateState(_fading, version))
            UpdateState(_current, version);
        EndStep();
    }

    private void EndStep()
    {
        if (animator.Controller is not null && animator.IsActiveAndEnabled)
            mixer.Apply(_fading, _current, _fading.IsPlaying ? FadeWeight : 1f);
    }

    private AnimatorTransition? FindTransition()
    {
        var anyState = animator.Controller!.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if ((transition.CanTransitionToSelf || transition.Destination != _current.State) && CanFire(transition))
                return transition;
        }

        var own = _current.State!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (CanFire(own[i]))
                return own[i];
        }

        return null;
    }

    private bool CanFire(AnimatorTransition transition) =>
        (transition.ExitTime is not { } exitTime || ExitTimeReached(exitTime)) && parameters.ConditionsHold(transition);

    private bool ExitTimeReached(float exitTime)
    {
        var now = _current.Normalized;
        if (!_current.State!.Loop || exitTime >= 1f)
            return now >= exitTime;
        // Looping: reached in every pass once its fraction passes the mark, or when a step jumps over a mark.
        return now - MathF.Floor(now) >= exitTime || MathF.Floor(now - exitTime) > MathF.Floor(_current.PreviousNormalized - exitTime);
    }

    /// <summary>
    /// Makes <paramref name="next"/> current. With a duration the old current fades out (exit when the fade ends);
    /// without one it exits now. A state replacing a pass of itself exits that pass before entering. Returns false
    /// when a callback changed the animator's playback or switched it off.
    /// </summary>
    private bool SwitchTo(AnimatorState next, float normalizedTime, float duration)
    {
        var previous = _current;
        var dropped = _fading;
        var fades = duration > 0f;
        _current = StatePlayback.Start(next, normalizedTime);
        _fading = fades ? previous : default;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
        var version = ++_version;

        if (dropped.State == next && !dropped.Exited)
        {
            dropped.Exited = true;
            if (!Exit(next, version))
                return false;
        }

        if (previous.State == next)
        {
            previous.Exited = true;
            if (fades)
                _fading.Exited = true;
            if (!Exit(next, version))
                return false;
        }

        if (!Enter(next, version))
            return false;
        if (dropped.IsPlaying && !dropped.Exited && !Exit(dropped.State!, version))
            return false;
        return fades || previous.Exited || Exit(previous.State!, version);
    }

    private bool Enter(AnimatorState state, int version)
    {
        var list = _behaviours[state.Index];
        for (var i = 0; i < list.Length; i++)
            list[i].OnStateEnter(animator, state);
        return !Changed(version);
    }

    private bool Exit(AnimatorState state, int version)
    {
        var list = _behaviours[state.Index];
        for (var i = 0; i < list.Length; i++)
            list[i].OnStateExit(animator, state);
        return !Changed(version);
    }

    private bool UpdateState(in StatePlayback playback, int version)
    {
        var state = playback.State!;
        var list = _behaviours[state.Index];
        var normalized = playback.Normalized;
        for (var i = 0; i < list.Length; i++)
            list[i].OnStateUpdate(animator, state, normalized);
        return !Changed(version);
    }

    private bool Changed(int version) => version != _version || !animator.IsActiveAndEnabled;

    /// <summary>Moves a pass forward, raising the clip events it passes; false when a handler changed the animator.</summary>
    private bool Advance(ref StatePlayback playback, float deltaTime, int version)
    {
        var state = playback.State!;
        playback.PreviousNormalized = playback.Normalized;
        var step = deltaTime * state.Speed;
        if (!(step > 0f))
            return true;
        var clip = state.Clip;
        if (!state.Loop)
        {
            var from = playback.Time;
            playback.Time = from + step;
            return clip is null || RaiseEvents(clip, from, playback.Time, false, version);
        }

        var length = state.Length;
        var remaining = step;
        while (remaining > 0f)
        {
            var from = playback.Time;
            var room = length - from;
            if (remaining < room)
            {
                playback.Time = from + remaining;
                return clip is null || RaiseEvents(clip, from, playback.Time, false, version);
            }

            remaining -= room;
            playback.Time = 0f;
            playback.Loops++;
            if (clip is not null && !RaiseEvents(clip, from, length, true, version))
                return false;
        }

        return true;
    }

    /// <summary>Raises events in [from, to), or [from, to] for the end of a looping pass.</summary>
    private bool RaiseEvents(AnimationClip clip, float from, float to, bool includeEnd, int version)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var mark = events[i];
            if (mark.Time < from)
                continue;
            if (mark.Time > to || (mark.Time == to && !includeEnd))
                break;
            animator.RaiseAnimationEvent(mark);
            if (Changed(version))
                return false;
        }

        return true;
    }

    private static StateBehaviour[][] CreateBehaviours(AnimatorController controller)
    {
        var result = new StateBehaviour[controller.States.Count][];
        for (var i = 0; i < result.Length; i++)
        {
            var factories = controller.States[i].BehaviourFactories;
            var list = new StateBehaviour[factories.Count];
            for (var j = 0; j < list.Length; j++)
                list[j] = factories[j]() ?? throw new InvalidOperationException($"A behaviour factory of state \"{controller.States[i].Name}\" returned null.");
            result[i] = list;
        }

        return result;
    }
}
