using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace UI.Widgets;

/// <summary>Plays an appearing animation before its first frame: growing from nothing, sliding in from an offset, or both.</summary>
public sealed class AppearAnimate : Component
{
    public float startDelay = 0.5f;
    public bool scaleAnimate;
    public float scaleDuration = 0.5f;
    public Ease scaleEase = Ease.Linear;
    public bool positionAnimate;
    public float moveDuration = 0.5f;

    /// <summary>Where the object starts, relative to its authored local position.</summary>
    public Vector3 offset;

    public Ease moveEase = Ease.Linear;

    protected override void Start()
    {
        if (scaleAnimate)
        {
            Transform.LocalScale = Vector3.Zero;
            Transform.TweenLocalScale(1f, scaleDuration).SetEase(scaleEase).SetDelay(startDelay);
        }

        if (positionAnimate)
        {
            var position = Transform.LocalPosition;
            Transform.LocalPosition = position + offset;
            Transform.TweenLocalPosition(position, moveDuration).SetEase(moveEase).SetDelay(startDelay);
        }
    }
}
