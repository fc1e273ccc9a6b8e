/*
 * Holds one animator's parameter values in two arrays that run parallel to the controller's
 * parameter list. Access by name goes through TryIndex, which checks name and type and yields the
 * slot; transition tests skip that lookup and use the index stored in each condition's parameter.
 * ResetParameters sizes and fills the arrays, so it has to run after the controller changes and
 * before any value is read or written.
 */
namespace Engine.Animation;

public sealed partial class Animator
{
    // Bools and triggers are stored as 0 or 1 beside ints; one slot per controller parameter.
    private int[] _intValues = [];
    /// <summary>
    /// Kept at the same length as the int array, so one parameter index is valid in both.
    /// </summary>
    private float[] _floatValues = [];

    public void SetBool(string name, bool value)
    {
        if (TryIndex(name, AnimatorParameterType.Bool, out var index))
            _intValues[index] = value ? 1 : 0;
    }

    public void SetInteger(string name, int value)
    {
        if (TryIndex(name, AnimatorParameterType.Int, out var index))
            _intValues[index] = value;
    }

    public void SetFloat(string name, float value)
    {
        if (TryIndex(name, AnimatorParameterType.Float, out var index))
            _floatValues[index] = value;
    }

    /// <summary>Sets a trigger; it stays set (setting it again changes nothing) until a transition testing it fires.</summary>
    public void SetTrigger(string name)
    {
        if (TryIndex(name, AnimatorParameterType.Trigger, out var index))
            _intValues[index] = 1;
    }

    public void ResetTrigger(string name)
    {
        if (TryIndex(name, AnimatorParameterType.Trigger, out var index))
            _intValues[index] = 0;
    }

    public bool GetBool(string name) => TryIndex(name, AnimatorParameterType.Bool, out var index) && _intValues[index] != 0;

    /// <summary>
    /// A failed lookup also gives 0, so the result alone does not tell a missing parameter from a
    /// stored zero.
    /// </summary>
    public int GetInteger(string name) => TryIndex(name, AnimatorParameterType.Int, out var index) ? _intValues[index] : 0;

    public float GetFloat(string name) => TryIndex(name, AnimatorParameterType.Float, out var index) ? _floatValues[index] : 0f;

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => TryIndex(name, AnimatorParameterType.Trigger, out var index) && _intValues[index] != 0;

    /// <summary>Whether the controller declares a parameter of that name (no warning when it does not).</summary>
    public bool HasParameter(string name) => _controller?.FindParameter(name) is not null;

    private void ResetParameters()
    {
        var parameters = _controller?.Parameters;
        var count = parameters?.Count ?? 0;
        // Arrays of the right length are reused, even for another controller, since the loop below
        // overwrites every slot. Without a controller the count is 0 and both end up empty.
        if (_intValues.Length != count)
        {
            _intValues = new int[count];
            _floatValues = new float[count];
        }

        for (var i = 0; i < count; i++)
        {
            var parameter = parameters![i];
            // Triggers start unset, and a float parameter's int slot just stays 0.
            _intValues[i] = parameter.Type switch
            {
                AnimatorParameterType.Bool => parameter.DefaultBool ? 1 : 0,
                AnimatorParameterType.Int => parameter.DefaultInt,
                _ => 0,
            };
            _floatValues[i] = parameter.DefaultFloat;
        }
    }

    private bool TryIndex(string name, AnimatorParameterType type, out int index)
    {
        index = -1;
        if (_controller is null)
        {
            WarnWithoutController(name);
            return false;
        }

        var parameter = _controller.FindParameter(name);
        if (parameter is null)
        {
            // The controller remembers warned names, so animators sharing it log a name once
            // between them. A wrong type uses the same topic, so a name gets one warning in total
            // for either mistake.
            if (_controller.ShouldWarn(AnimatorController.WarningTopic.Parameter, name))
                Warn($"parameter \"{name}\" does not exist in controller \"{_controller.Name}\".");
            return false;
        }

        if (parameter.Type != type)
        {
            if (_controller.ShouldWarn(AnimatorController.WarningTopic.Parameter, name))
                Warn($"parameter \"{name}\" of controller \"{_controller.Name}\" is a {parameter.Type}, not a {type}.");
            return false;
        }

        // The controller numbers parameters in the order they are added and is locked once in use,
        // so this index keeps matching the arrays.
        index = parameter.Index;
        return true;
    }

    /// <summary>
    /// Reads values without changing them. An empty condition list counts as holding; the
    /// controller's Lock accepts such a transition only if it has an exit time.
    /// </summary>
    private bool ConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            var index = condition.Parameter.Index;
            // Both slots are passed and the condition picks by type: an int of 3 tested Greater
            // than 2 compares 3 > 2 and holds.
            if (!condition.Holds(_intValues[index], _floatValues[index]))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Clears only the triggers this transition tests; bools and other triggers keep their values.
    /// Run it after ConditionsHold has succeeded, as a cleared trigger no longer satisfies an If
    /// condition.
    /// </summary>
    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var parameter = conditions[i].Parameter;
            if (parameter.Type == AnimatorParameterType.Trigger)
                _intValues[parameter.Index] = 0;
        }
    }
}
