namespace Engine.UI;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/> and raises <see cref="OnValueChanged"/>;
/// <see cref="Graphic"/> (the check mark) is shown while on. In a <see cref="ToggleGroup"/>, turning one on
/// turns the others off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic enabled while on (a check mark or a knob).</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            UpdateGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn)
                _group?.NotifyToggleOn(this, notify: true);
        }
    }

    public event Action<bool>? OnValueChanged;

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/> (to show a stored setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            IsOn = !IsOn;
    }

    /// <summary>Turned off by its group because another toggle came on.</summary>
    internal void SetFromGroup(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        UpdateGraphic();
        if (notify)
            OnValueChanged?.Invoke(value);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateGraphic();
    }

    protected internal override void OnDestroy() => Group = null;

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        if (!value && _group is { IsActiveAndEnabled: true, AllowSwitchOff: false } && _group.ActiveToggle == this)
            return;
        _isOn = value;
        if (value)
            _group?.NotifyToggleOn(this, notify);
        UpdateGraphic();
        if (notify)
            OnValueChanged?.Invoke(value);
    }

    private void UpdateGraphic()
    {
        if (_graphic is not null)
            _graphic.Enabled = _isOn;
    }
}
