namespace Engine.Animation;

/// <summary>One test of a transition on a parameter of the controller; all conditions of a transition must hold.</summary>
public sealed record AnimatorCondition(AnimatorParameter Parameter, AnimatorConditionMode Mode, float Threshold = 0f)
{
    internal bool Holds(int intValue, float floatValue)
    {
        var value = Parameter.Type == AnimatorParameterType.Float ? floatValue : intValue;
        return Mode switch
        {
            AnimatorConditionMode.If => intValue != 0,
            AnimatorConditionMode.IfNot => intValue == 0,
            AnimatorConditionMode.Greater => value > Threshold,
            AnimatorConditionMode.Less => value < Threshold,
            AnimatorConditionMode.Equal => value == Threshold,
            _ => value != Threshold,
        };
    }
}
