using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging along the
/// slider. The value is always clamped into the range and, with <see cref="WholeNumbers"/>, rounded (halves away
/// from zero). <see cref="FillRect"/> stretches to the value; <see cref="HandleRect"/> sits at it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private Vector2 _handleOffset;

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0..1 (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => MathUtil.InverseLerp(Low, High, _value);
        set => Value = MathUtil.Lerp(Low, High, MathUtil.Clamp01(value));
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Stretched from the start to the value (or, for a filled image, filled to it).</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Placed at the value; its parent is the area the pointer maps onto.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public event Action<float>? OnValueChanged;

    private float Low => MathF.Min(_minValue, _maxValue);

    private float High => MathF.Max(_minValue, _maxValue);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Sets the value (clamped and rounded as usual) without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable())
            return;
        _handleOffset = Vector2.Zero;
        if (_handleRect is not null && _handleRect.ContainsScreenPoint(eventData.Position)
            && _handleRect.ScreenPointToLocalPoint(eventData.Position, out var onHandle))
        {
            // Grabbing the handle keeps it under the pointer instead of jumping its centre there.
            _handleOffset = onHandle - _handleRect.Rect.Center;
            return;
        }

        FollowPointer(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
            FollowPointer(eventData.Position);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void FollowPointer(Vector2 screenPoint)
    {
        var area = _handleRect?.Parent ?? _fillRect?.Parent ?? RectTransform;
        if (!area.ScreenPointToLocalPoint(screenPoint, out var local))
            return;
        local -= _handleOffset;
        var rect = area.Rect;
        var extent = Axis == 0 ? rect.Width : rect.Height;
        if (extent <= 0f)
            return;
        var t = Axis == 0 ? (local.X - rect.X) / extent : (local.Y - rect.Y) / extent;
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float input, bool notify)
    {
        if (float.IsNaN(input))
            return;
        var value = Math.Clamp(input, Low, High);
        if (_wholeNumbers)
            value = Math.Clamp(MathF.Round(value, MidpointRounding.AwayFromZero), Low, High);
        if (value == _value)
            return;
        _value = value;
        UpdateVisuals();
        if (notify)
            OnValueChanged?.Invoke(value);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Axis;
        var reversed = Reversed;
        if (_fillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (_fillRect.GetComponent<Image>() is { Type: ImageType.Filled } filled)
            {
                filled.FillAmount = n;
            }
            else
            {
                min = RectTransform.WithAxis(min, axis, reversed ? 1f - n : 0f);
                max = RectTransform.WithAxis(max, axis, reversed ? 1f : n);
            }

            _fillRect.SetAnchors(min, max);
        }

        if (_handleRect is not null)
        {
            var at = reversed ? 1f - n : n;
            _handleRect.SetAnchors(RectTransform.WithAxis(Vector2.Zero, axis, at), RectTransform.WithAxis(Vector2.One, axis, at));
        }
    }
}
