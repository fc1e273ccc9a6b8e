namespace Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to <see cref="Destination"/> when every condition holds and, if set,
/// the exit time has been reached. It cross-fades over <see cref="Duration"/> seconds of animator time. Build it
/// with the fluent methods before the controller is first used; the parameters it tests must be declared first.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination, float duration)
    {
        Controller = controller;
        Source = source;
        Destination = destination;
        Duration = RequireNonNegative(duration, nameof(duration));
    }

    public AnimatorController Controller { get; }

    /// <summary>The state the transition leaves, or null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    /// <summary>Cross-fade length in seconds of animator time; 0 switches at once.</summary>
    public float Duration { get; private set; }

    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; private set; }

    /// <summary>
    /// Normalised time of the current state from which the transition may fire, or null for none. On a looping
    /// state an exit time below 1 is reached in every pass once that pass's fraction passes it.
    /// </summary>
    public float? ExitTime { get; private set; }

    /// <summary>Whether a transition from any state may restart the state already playing (off by default).</summary>
    public bool CanTransitionToSelf { get; private set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Requires a bool to be true or a trigger to be set (a fired transition consumes its triggers).</summary>
    public AnimatorTransition When(string parameter) => Add(parameter, AnimatorConditionMode.If, 0f);

    /// <summary>Requires a bool to be false.</summary>
    public AnimatorTransition WhenNot(string boolParameter) => Add(boolParameter, AnimatorConditionMode.IfNot, 0f);

    /// <summary>Requires an int or float parameter to be greater than <paramref name="threshold"/>.</summary>
    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Greater, threshold);

    /// <summary>Requires an int or float parameter to be less than <paramref name="threshold"/>.</summary>
    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Less, threshold);

    /// <summary>Requires an int or float parameter to equal <paramref name="value"/>.</summary>
    public AnimatorTransition WhenEquals(string parameter, float value) => Add(parameter, AnimatorConditionMode.Equal, value);

    /// <summary>Requires an int or float parameter to differ from <paramref name="value"/>.</summary>
    public AnimatorTransition WhenNotEquals(string parameter, float value) => Add(parameter, AnimatorConditionMode.NotEqual, value);

    /// <summary>Lets the transition fire only from normalised time <paramref name="normalizedTime"/> of the current state.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        Controller.ThrowIfLocked();
        ExitTime = RequireNonNegative(normalizedTime, nameof(normalizedTime));
        return this;
    }

    /// <summary>Starts the destination at normalised time <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition WithOffset(float normalizedTime)
    {
        Controller.ThrowIfLocked();
        Offset = RequireNonNegative(normalizedTime, nameof(normalizedTime));
        return this;
    }

    /// <summary>Lets a transition from any state restart the state already playing.</summary>
    public AnimatorTransition AllowTransitionToSelf()
    {
        Controller.ThrowIfLocked();
        CanTransitionToSelf = true;
        return this;
    }

    public override string ToString() => $"{Source?.Name ?? "Any State"} -> {Destination.Name}";

    private AnimatorTransition Add(string parameterName, AnimatorConditionMode mode, float threshold)
    {
        Controller.ThrowIfLocked();
        var parameter = Controller.FindParameter(parameterName)
            ?? throw new ArgumentException($"Transition {this} of controller \"{Controller.Name}\" tests parameter \"{parameterName}\", which is not declared.", nameof(parameterName));
        var fits = mode switch
        {
            AnimatorConditionMode.If => parameter.Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
            AnimatorConditionMode.IfNot => parameter.Type == AnimatorParameterType.Bool,
            _ => parameter.Type is AnimatorParameterType.Int or AnimatorParameterType.Float,
        };
        if (!fits)
            throw new ArgumentException($"Transition {this} of controller \"{Controller.Name}\" cannot test {parameter.Type} parameter \"{parameterName}\" with {mode}.", nameof(parameterName));
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    private static float RequireNonNegative(float value, string name) =>
        value >= 0f && !float.IsInfinity(value) ? value : throw new ArgumentOutOfRangeException(name, value, "Must be zero or more.");
}
