using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Base of the interactive controls: tracks hover and press from pointer events, tints its target graphic for
/// the current state (fading over <see cref="ColorBlock.FadeDuration"/> of real time) and can shrink its object
/// while pressed. A control is interactable when <see cref="Interactable"/> is set and no canvas group above
/// forbids interaction. Keys and a game pad reach it through the event system's focus (see
/// <see cref="EventSystem.Focused"/>): the focused control shows as highlighted while focus is visible.
/// </summary>
public class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private RectTransform? _rectTransform;
    private Color _tint = Color.White;
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private float _fadeElapsed;
    private float _scale = 1f;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the first graphic on the object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Scale of the object while pressed (1 keeps it); drawn only: the transform and the hit area are untouched.</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>Real seconds the press scale takes to settle.</summary>
    public float PressScaleDuration { get; set; } = 0.08f;

    public RectTransform RectTransform => _rectTransform ??= UiObjects.RectOf(this);

    /// <summary>Takes the focus first when keys or a pad reach its canvas (a screen's main action).</summary>
    public bool PreferredFocus { get; set; }

    /// <summary>Whether keys and a pad can focus it (off for controls that only the pointer should reach).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The event system's focus is on this control.</summary>
    public bool HasFocus { get; internal set; }

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (IsPointerDown && IsPointerInside)
                return SelectionState.Pressed;
            return IsPointerInside || (HasFocus && EventSystem.Of(World).ShowsFocus) ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Whether the control reacts to the pointer right now.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
            IsPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPointerDown = false;

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        EventSystem.Of(World).AddSelectable(this);
        ApplyState(instant: true, 0f);
    }

    // A graphic added after the control in the same frame is found here.
    protected internal override void Start() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        EventSystem.Of(World).RemoveSelectable(this);
        IsPointerInside = false;
        IsPointerDown = false;
        _scale = 1f;
        if (_rectTransform is not null)
            _rectTransform.VisualScale = 1f;
    }

    protected internal override void Update() => ApplyState(instant: false, World.Time.UnscaledDeltaTime);

    private void ApplyState(bool instant, float deltaTime)
    {
        var state = CurrentState;
        var colors = Colors;
        var target = Transition == SelectableTransition.ColorTint ? colors.For(state) * colors.ColorMultiplier : Color.White;
        if (target != _fadeTo)
        {
            _fadeFrom = _tint;
            _fadeTo = target;
            _fadeElapsed = 0f;
        }

        if (_tint != _fadeTo)
        {
            _fadeElapsed += deltaTime;
            _tint = instant || colors.FadeDuration <= 0f ? _fadeTo : Color.Lerp(_fadeFrom, _fadeTo, _fadeElapsed / colors.FadeDuration);
        }

        if (TargetGraphic is not null)
            TargetGraphic.TintColor = _tint;
        var targetScale = state == SelectionState.Pressed ? PressedScale : 1f;
        if (_scale == targetScale)
            return;
        var speed = MathF.Abs(1f - PressedScale) / MathF.Max(1e-4f, PressScaleDuration);
        _scale = instant ? targetScale : MathUtil.MoveTowards(_scale, targetScale, speed * deltaTime);
        RectTransform.VisualScale = _scale;
    }
}
