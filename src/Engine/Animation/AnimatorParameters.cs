namespace Engine.Animation;

/// <summary>
/// An animator's parameter values, one slot per controller parameter. Reading or writing a parameter that does not
/// exist (or has another type) logs one warning per controller and name and does nothing.
/// </summary>
internal sealed class AnimatorParameters(Animator animator)
{
    // Bools and triggers are stored as 0 or 1 beside ints; one slot per controller parameter.
    private int[] _intValues = [];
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

    public int GetInteger(string name) => TryIndex(name, AnimatorParameterType.Int, out var index) ? _intValues[index] : 0;

    public float GetFloat(string name) => TryIndex(name, AnimatorParameterType.Float, out var index) ? _floatValues[index] : 0f;

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => TryIndex(name, AnimatorParameterType.Trigger, out var index) && _intValues[index] != 0;

    /// <summary>Whether the controller declares a parameter of that name (no warning when it does not).</summary>
    public bool HasParameter(string name) => animator.Controller?.FindParameter(name) is not null;

    /// <summary>Every parameter back to its controller's default.</summary>
    public void Reset()
    {
        var parameters = animator.Controller?.Parameters;
        var count = parameters?.Count ?? 0;
        if (_intValues.Length != count)
        {
            _intValues = new int[count];
            _floatValues = new float[count];
        }

        for (var i = 0; i < count; i++)
        {
            var parameter = parameters![i];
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
        var controller = animator.Controller;
        if (controller is null)
        {
            animator.WarnWithoutController(name);
            return false;
        }

        var parameter = controller.FindParameter(name);
        if (parameter is null)
        {
            if (controller.ShouldWarn(AnimatorController.WarningTopic.Parameter, name))
                animator.Warn($"parameter \"{name}\" does not exist in controller \"{controller.Name}\".");
            return false;
        }

        if (parameter.Type != type)
        {
            if (controller.ShouldWarn(AnimatorController.WarningTopic.Parameter, name))
                animator.Warn($"parameter \"{name}\" of controller \"{controller.Name}\" is a {parameter.Type}, not a {type}.");
            return false;
        }

        index = parameter.Index;
        return true;
    }

    public bool ConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            var index = condition.Parameter.Index;
            if (!condition.Holds(_intValues[index], _floatValues[index]))
                return false;
        }

        return true;
    }

    /// <summary>Clears the triggers <paramref name="transition"/> tests, as it fires.</summary>
    public void ConsumeTriggers(AnimatorTransition transition)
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
