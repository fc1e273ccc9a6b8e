/*
 * Drag and wheel events turn pointer input into a new anchored position for the content, and
 * LateUpdate does what needs time: coasting, springing back and reporting changes. Drag, wheel,
 * LateUpdate and normalized-position writes all pass through SetContentPosition, which holds
 * disabled axes still. Limits are worked out from two cached rectangles in the view's local space,
 * so UpdateBounds has to run before CalculateOffset or the result describes an old layout. A drag
 * leaves its speed in Velocity, which LateUpdate consumes once the drag has ended.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A scroll view: moves <see cref="Content"/> inside <see cref="Viewport"/> (put a <see cref="RectMask"/> on the
/// viewport to clip it) by dragging and by the wheel, with inertia after a drag and, for
/// <see cref="ScrollMovementType.Elastic"/>, a rubber band past the edges that springs back. Wheel scrolling
/// always stops at the edges. Units are canvas units; timing is real time.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _rectTransform;
    /// <summary>
    /// Both bounds are in the view's local space, and the content's may be enlarged by
    /// UpdateBounds, so they are not always its real rectangle.
    /// </summary>
    private Rect _viewBounds;
    private Rect _contentBounds;
    /// <summary>
    /// Pointer position in view space and content position when the drag began; OnDrag measures
    /// from this pair.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position last seen by LateUpdate, used for both drag speed and change detection.
    /// </summary>
    private Vector2 _previousPosition;
    private bool _dragging;

    /// <summary>The moving object, a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the elastic spring takes to pull content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>
    /// When false, content stops on release, though the elastic spring still works.
    /// </summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Current coasting speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moved.</summary>
    public event Action<Vector2>? OnValueChanged;

    public RectTransform RectTransform => _rectTransform ??= UiObjects.RectOf(this);

    /// <summary>Scroll position per axis, 0..1: 0 is the left or bottom end, 1 the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        // Can leave 0..1 while content is past an edge, because the getter does not clamp.
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private RectTransform ViewRect => Viewport ?? RectTransform;

    /// <summary>
    /// Ends coasting only; elastic content past an edge is still pulled back by LateUpdate.
    /// </summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // On failure the drag flag stays unset, so OnDrag ignores the moves that follow.
        if (Content is null || !ViewRect.ScreenPointToLocalPoint(eventData.Position, out _pointerStart))
            return;
        UpdateBounds();
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || !ViewRect.ScreenPointToLocalPoint(eventData.Position, out var pointer))
            return;
        UpdateBounds();
        // Measured from the start of the drag rather than the last event, so rubber-band
        // resistance does not build up from event to event.
        var position = _contentStart + (pointer - _pointerStart);
        // The cached bounds belong to the current position, so the limit check needs the shift
        // from there, not the absolute position.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        // The position now sits exactly at the edge; subtracting the damped overshoot lets it go
        // part of the way past. Pulled 100 units too far right in a 400-wide view, offset.X is
        // -100, RubberDelta gives about -48, and the content rests about 48 past the edge.
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }

        SetContentPosition(position);
    }

    /// <summary>
    /// Velocity is kept, so the next LateUpdate can coast with it.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
            return;
        UpdateBounds();
        var step = eventData.ScrollDelta * ScrollSensitivity;
        var position = Content.AnchoredPosition;
        // Wheel up shows what lies above (or, without vertical scrolling, to the left).
        if (Vertical)
            position.Y -= step;
        else if (Horizontal)
            position.X += step;
        if (MovementType != ScrollMovementType.Unrestricted)
            position += CalculateOffset(position - Content.AnchoredPosition);
        // Leftover coasting would otherwise carry the content on from where the wheel put it.
        Velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    protected internal override void OnDisable()
    {
        // Without this, a drag cut off by disabling would still count as held after enabling,
        // blocking spring and inertia.
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        var deltaTime = World.Time.UnscaledDeltaTime;
        // Deltas are divided by this time below, so a frame without elapsed time is skipped,
        // including its change event.
        if (deltaTime <= 0f)
            return;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        // While held, the content follows the pointer alone; spring and coasting wait for release.
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = RectTransform.AxisValue(position, axis);
                var v = RectTransform.AxisValue(velocity, axis);
                var o = RectTransform.AxisValue(offset, axis);
                // Each axis chooses for itself: one can spring back while the other still coasts.
                if (MovementType == ScrollMovementType.Elastic && o != 0f)
                {
                    p = SmoothDamp(p, p + o, ref v, Elasticity, deltaTime);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                }
                else if (Inertia)
                {
                    // The power makes slowing independent of frame rate: at 0.135, a speed of 1000
                    // falls to 135 after one second however many frames that took.
                    v *= MathF.Pow(DecelerationRate, deltaTime);
                    // Exponential decay never reaches zero by itself, so speeds below one unit per
                    // second are cut off.
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                    p += v * deltaTime;
                }
                else
                {
                    v = 0f;
                }

                position = RectTransform.WithAxis(position, axis, p);
                velocity = RectTransform.WithAxis(velocity, axis, v);
            }

            if (MovementType == ScrollMovementType.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            Velocity = velocity;
            SetContentPosition(position);
        }

        var current = Content.AnchoredPosition;
        // Blends towards this frame's speed, by 0.16 for a 0.016 s frame, which evens out jitter.
        // Holding still before release lets the speed fade, so the content is not flung.
        if (_dragging && Inertia)
            Velocity = Vector2.Lerp(Velocity, (current - _previousPosition) / deltaTime, MathUtil.Clamp01(deltaTime * 10f));
        // Comparing positions here also catches moves made by other code, and several moves in one
        // frame raise a single event.
        if (current != _previousPosition)
        {
            _previousPosition = current;
            OnValueChanged?.Invoke(NormalizedPosition);
        }
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null)
            return;
        var current = Content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position == current)
            return;
        Content.AnchoredPosition = position;
        // Keeps the cached bounds in step with the position just written.
        UpdateBounds();
    }

    private void UpdateBounds()
    {
        _viewBounds = ViewRect.Rect;
        if (Content is null)
        {
            _contentBounds = default;
            return;
        }

        // Content must be below the view in the hierarchy, or these bounds come out in another
        // space and the comparisons fail.
        var bounds = Content.RectIn(ViewRect);
        // Content smaller than the view behaves as if it filled the view, grown around its pivot.
        var pivot = Content.Pivot;
        if (bounds.Width < _viewBounds.Width)
            bounds = bounds with { X = bounds.X - (_viewBounds.Width - bounds.Width) * pivot.X, Width = _viewBounds.Width };
        // With a view 400 high, content 100 high and pivot.Y 1, the bottom drops by 300 and the
        // top edge stays, so short content rests against the top.
        if (bounds.Height < _viewBounds.Height)
            bounds = bounds with { Y = bounds.Y - (_viewBounds.Height - bounds.Height) * pivot.Y, Height = _viewBounds.Height };
        _contentBounds = bounds;
    }

    /// <summary>The move that would bring the content, shifted by <paramref name="delta"/>, back inside the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        // Zero means no correction. Content is at least as large as the view here, so an axis can
        // have a gap on one side only: a left edge 30 units inside the view gives -30.
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted)
            return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.X)
                offset.X = _viewBounds.X - min.X;
            else if (max.X < _viewBounds.XMax)
                offset.X = _viewBounds.XMax - max.X;
        }

        if (Vertical)
        {
            if (max.Y < _viewBounds.YMax)
                offset.Y = _viewBounds.YMax - max.Y;
            else if (min.Y > _viewBounds.Y)
                offset.Y = _viewBounds.Y - min.Y;
        }

        return offset;
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentSize = RectTransform.AxisValue(_contentBounds.Size, axis);
        var viewSize = RectTransform.AxisValue(_viewBounds.Size, axis);
        var contentMin = RectTransform.AxisValue(_contentBounds.Min, axis);
        var viewMin = RectTransform.AxisValue(_viewBounds.Min, axis);
        // Nothing is hidden, so dividing would be by zero; the answer is just which end the
        // content leans to.
        if (contentSize <= viewSize)
            return viewMin > contentMin ? 1f : 0f;
        // Content 1000 high in a 400-high view, starting 300 below the view's bottom, gives 300 /
        // 600 = 0.5.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null)
            return;
        UpdateBounds();
        // Zero when the content fits, in which case any value just aligns it with the view.
        // Velocity is untouched, so coasting continues from the new place.
        var hidden = RectTransform.AxisValue(_contentBounds.Size, axis) - RectTransform.AxisValue(_viewBounds.Size, axis);
        var wantedMin = RectTransform.AxisValue(_viewBounds.Min, axis) - value * hidden;
        var position = Content.AnchoredPosition;
        var moved = RectTransform.AxisValue(position, axis) + wantedMin - RectTransform.AxisValue(_contentBounds.Min, axis);
        SetContentPosition(RectTransform.WithAxis(position, axis, moved));
    }

    /// <summary>
    /// Grows at about 0.55 units per unit pulled, then flattens, staying below the view size; the
    /// sign follows the pull.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// A critically damped spring step, with decay approximating exp(-x). From rest 100 units away,
    /// with smoothTime 0.1 and a 0.016 s frame, about 96 units remain.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        // Keeps the division below finite when Elasticity is zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // True on passing the target from either side or coming within 0.01 of it; landing exactly
        // there stops the spring from swinging or creeping on.
        if ((target - current > 0f) == (output > target) || MathF.Abs(output - target) < 0.01f)
        {
            velocity = 0f;
            return target;
        }

        return output;
    }
}
