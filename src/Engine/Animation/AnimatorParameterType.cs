namespace Engine.Animation;

/// <summary>Kind of a named animator parameter.</summary>
public enum AnimatorParameterType
{
    /// <summary>True or false until written again.</summary>
    Bool,

    /// <summary>A whole number (indices of moves, jumps, dances).</summary>
    Int,

    /// <summary>A real number.</summary>
    Float,

    /// <summary>A flag that stays set until a transition that tests it fires (or it is reset).</summary>
    Trigger,
}
