namespace Engine.Tweening;

/// <summary>How a rotation tween given in Euler angles travels to its end.</summary>
public enum RotationMode
{
    /// <summary>Along the shortest arc between the two orientations; whole extra turns are dropped.</summary>
    Shortest,

    /// <summary>
    /// Interpolates the Euler angles themselves, so a tween to +720 degrees spins two full turns.
    /// Use it for continuous spins.
    /// </summary>
    KeepTurns,
}
