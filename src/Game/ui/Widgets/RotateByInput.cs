using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace UI.Widgets;

/// <summary>
/// Turns a model by dragging over this UI area: each drag step of d pixels turns <see cref="target"/> by d.x ×
/// <see cref="speed"/> degrees about the world up axis, then by d.y × <see cref="speed"/> degrees about its own
/// right axis. A press stops a running reset; with <see cref="resetRotation"/> a release turns the model back to
/// its starting rotation over half a second. The step is the pointer's movement since the previous frame, the
/// same value the input service reports as its direction.
/// </summary>
public sealed class RotateByInput : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const float ResetDuration = 0.5f;

    public Transform? target;

    /// <summary>Degrees per pixel of drag.</summary>
    public float speed = 0.5f;

    public bool resetRotation;

    private Tween _resetTween;
    private Vector3 _startRotation;

    public void OnDrag(PointerEventData eventData)
    {
        if (target is null)
            return;
        var direction = eventData.Delta;
        var aroundUp = Quaternion.CreateFromAxisAngle(Vector3.UnitY, direction.X * speed * MathUtil.Deg2Rad);
        target.Rotation = Quaternion.Normalize(Quaternion.Concatenate(target.Rotation, aroundUp));
        var aroundRight = Quaternion.CreateFromAxisAngle(Vector3.UnitX, direction.Y * speed * MathUtil.Deg2Rad);
        target.Rotation = Quaternion.Normalize(Quaternion.Concatenate(aroundRight, target.Rotation));
    }

    public void OnPointerDown(PointerEventData eventData) => _resetTween.Kill();

    public void OnPointerUp(PointerEventData eventData)
    {
        if (resetRotation && target is not null)
            _resetTween = target.TweenLocalRotation(_startRotation, ResetDuration);
    }

    protected override void Start()
    {
        if (target is not null)
            _startRotation = target.LocalEulerAngles;
    }
}
