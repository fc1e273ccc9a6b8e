using Engine.Core;
using Engine.UI;

namespace UI.Widgets;

/// <summary>
/// A touch area that reports pointer down, up, enter and exit as events (the main menu starts the run on
/// touch-down). Its <see cref="graphic"/> is what catches the pointer.
/// </summary>
public sealed class CustomButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The button's image; found on the object when not set.</summary>
    public Image? graphic;

    public event Action? OnButtonDown;

    public event Action? OnButtonUp;

    public event Action? OnButtonEnter;

    public event Action? OnButtonExit;

    /// <summary>Shows or hides the button's image.</summary>
    public void ToggleVisibility(bool on)
    {
        if (graphic is not null)
            graphic.Enabled = on;
    }

    /// <summary>Makes the button's image a touch target or not.</summary>
    public void ToggleInteractable(bool on)
    {
        if (graphic is not null)
            graphic.RaycastTarget = on;
    }

    public void OnPointerDown(PointerEventData eventData) => OnButtonDown?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => OnButtonUp?.Invoke();

    public void OnPointerEnter(PointerEventData eventData) => OnButtonEnter?.Invoke();

    public void OnPointerExit(PointerEventData eventData) => OnButtonExit?.Invoke();

    protected override void Awake() => graphic ??= GetComponent<Image>();
}
