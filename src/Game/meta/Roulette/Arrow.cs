using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace ZarnoRoulette;

/// <summary>
/// The roulette's arrow: it fades in, then sweeps back and forth over an arc (turning this object about z) or a
/// row (moving <see cref="arrow"/> along x), and reports which slice it is over. Slices are counted in the order the
/// arrow first meets them on its first sweep, so they are listed from the sweep's start to its end.
/// </summary>
public partial class Arrow : Component
{
    public const float FULLCIRCLE = 360f;

    public const float FadeInSeconds = 0.5f;
    public const float PunchSeconds = 0.3f;
    public const float PunchStrength = 1.011f;

    /// <summary>The needle: on a row it moves, on an arc it hangs from this object at its height.</summary>
    public Transform? arrow;

    public float startSimplePoint;
    public float endSimplePoint;

    // No step has been seen before the first detection, so the first slice is always reported (a one-slice arc
    // starts on step 0 and would otherwise never tell its multiplier).
    private const int NoStep = int.MinValue;

    private readonly List<int> _angleItems = [];
    private int _currentStep = NoStep;
    private Sequence _sequence;
    private Tween _fade;
    private Tween _punch;
    private CanvasGroup? _canvasGroup;
    private RectTransform? _arrowRect;
    private float _maxAngle;
    private float _minAngle;
    private bool _isEnabled;
    private Data? _data;

    /// <summary>Raised with the index of the slice under the arrow whenever it changes.</summary>
    public event Action<int>? OnValueChanged;

    public bool IsEnabled => _isEnabled;

    /// <summary>The sweep is running (after the fade-in, until stopped).</summary>
    public bool IsSweeping => _sequence.IsActive;

    public float MinAngle => _minAngle;

    public float MaxAngle => _maxAngle;

    /// <summary>Takes a layout, places the arrow at the sweep's start and fades in; the sweep starts when the fade ends.</summary>
    public void Init(Data data)
    {
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = 0f;
        DisableForce();
        _data = data;
        _angleItems.Clear();
        _currentStep = NoStep;
        if (data.IsSimpleMode)
        {
            startSimplePoint = data.marginBorders - data.rectSize.X / 2f;
            endSimplePoint = data.rectSize.X / 2f - data.marginBorders;
            PlaceArrow(new Vector2(startSimplePoint, data.offsetYarrow));
        }
        else
        {
            var half = data.AngleWithOffset / 2f;
            _maxAngle = Wrap(FULLCIRCLE - half);
            _minAngle = Wrap(half + FULLCIRCLE);
            PlaceArrow(new Vector2(0f, data.offsetYarrow));
            Transform.LocalRotation = MathUtil.Euler(0f, 0f, _minAngle);
        }

        _isEnabled = true;
        if (_canvasGroup is null)
        {
            StartSweep();
            return;
        }

        _fade = _canvasGroup.TweenAlpha(1f, FadeInSeconds).OnComplete(StartSweep);
    }

    /// <summary>Stops where it is with a punch of the arrow; detection goes on until the punch ends.</summary>
    public void Disable()
    {
        _fade.Kill();
        _sequence.Kill();
        if (arrow is null)
        {
            _isEnabled = false;
            return;
        }

        _punch.Kill();
        _punch = arrow.TweenPunchScale(arrow.LocalScale * PunchStrength, PunchSeconds, vibrato: 10, elasticity: 1f)
            .OnComplete(() => _isEnabled = false);
    }

    /// <summary>Stops at once, with no punch.</summary>
    public void DisableForce()
    {
        _fade.Kill();
        _sequence.Kill();
        _isEnabled = false;
    }

    /// <summary>
    /// The step the arrow stands on: its angle (arc) or x (row) over a slice's width, truncated toward zero. With an
    /// even slice count the slices straddle the middle, so the steps skip 0 (the middle itself belongs to step −1).
    /// </summary>
    public static int StepAt(float position, float layoutSpan, int slotsCount)
    {
        var even = slotsCount % 2 == 0;
        var divisor = even ? slotsCount - 1 : slotsCount;
        var value = position / (layoutSpan / divisor);
        if (even)
            value += value > 0f ? 1f : -1f;
        return (int)MathF.Truncate(value);
    }

    /// <summary>An angle in degrees brought into (−180, 180].</summary>
    public static float Wrap(float degrees)
    {
        var a = degrees % FULLCIRCLE;
        if (a < 0f)
            a += FULLCIRCLE;
        return a > 180f ? a - FULLCIRCLE : a;
    }

    protected override void Awake()
    {
        _canvasGroup = GetComponent<CanvasGroup>();
        _arrowRect = arrow?.GameObject.GetComponent<RectTransform>();
    }

    protected override void OnDestroy()
    {
        _fade.Kill();
        _sequence.Kill();
        _punch.Kill();
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (!_isEnabled || _data is null || _data.slotsCount <= 0)
            return;
        float position, span;
        if (_data.IsSimpleMode)
        {
            position = ArrowX();
            span = _data.rectSize.X - 2f * _data.marginBorders;
        }
        else
        {
            position = Wrap(Transform.EulerAngles.Z);
            span = _data.AngleWithOffset;
        }

        var step = StepAt(position, span, _data.slotsCount);
        if (step == _currentStep)
            return;
        _currentStep = step;
        if (!_angleItems.Contains(step))
            _angleItems.Add(step);
        OnValueChanged?.Invoke(_angleItems.IndexOf(step));
    }

    /// <summary>A needle on a canvas is placed through its rectangle, which would otherwise lay it back out.</summary>
    private void PlaceArrow(Vector2 position)
    {
        if (arrow is null)
            return;
        if (_arrowRect is not null)
            _arrowRect.AnchoredPosition = position;
        else
            arrow.LocalPosition = new Vector3(position, 0f);
    }

    private float ArrowX() => _arrowRect?.AnchoredPosition.X ?? arrow?.LocalPosition.X ?? 0f;

    private void StartSweep()
    {
        if (_data is null || !_isEnabled)
            return;
        var leg = _data.duration / 2f;
        var engine = Tweens.Of(World);
        _sequence = engine.CreateSequence();
        if (_data.IsSimpleMode && arrow is not null)
        {
            _sequence.Append(arrow.TweenLocalPositionX(endSimplePoint, leg))
                .Append(arrow.TweenLocalPositionX(startSimplePoint, leg));
        }
        else
        {
            _sequence.Append(Transform.TweenLocalRotation(new Vector3(0f, 0f, _maxAngle), leg))
                .Append(Transform.TweenLocalRotation(new Vector3(0f, 0f, _minAngle), leg));
        }

        _sequence.SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
