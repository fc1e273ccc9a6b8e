namespace Engine.Tweening;

/// <summary>
/// Built-in easing shapes: how a tween's progress (0..1 in time) maps to its progress in value.
/// "In" starts slowly, "Out" ends slowly, "InOut" does both. Back overshoots, Elastic springs and Bounce
/// bounces; the others never leave 0..1.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
