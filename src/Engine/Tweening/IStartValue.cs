namespace Engine.Tweening;

/// <summary>A tween whose start value can be given instead of read when it starts.</summary>
internal interface IStartValue<in T>
{
    void SetStart(T start);
}
