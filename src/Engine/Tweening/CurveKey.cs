namespace Engine.Tweening;

/// <summary>
/// One key of a <see cref="KeyframeCurve"/>: the value at a time and the slopes (value per unit of time)
/// with which the curve arrives at and leaves the key.
/// </summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);
