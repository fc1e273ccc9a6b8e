namespace Engine.Animation;

/// <summary>
/// A named parameter of an <see cref="AnimatorController"/> with its default value; every animator using the
/// controller starts from these defaults and keeps its own values.
/// </summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, bool DefaultBool = false, int DefaultInt = 0, float DefaultFloat = 0f)
{
    /// <summary>Position of the parameter in its controller.</summary>
    public int Index { get; internal init; }
}
