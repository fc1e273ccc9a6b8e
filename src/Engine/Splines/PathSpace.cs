namespace Engine.Splines;

/// <summary>The space control points are given or read in.</summary>
public enum PathSpace
{
    /// <summary>World coordinates.</summary>
    World,

    /// <summary>Coordinates relative to the path object's transform; the path moves, turns and scales with it.</summary>
    Local,
}
