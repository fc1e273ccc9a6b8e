namespace Engine.Animation;

/// <summary>Which clock advances an animator.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: stops at time scale 0.</summary>
    Scaled,

    /// <summary>Real time, ignoring the time scale (screens animate while the game is paused).</summary>
    Unscaled,
}
