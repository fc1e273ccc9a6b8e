namespace Engine.UI;

/// <summary>A clickable control: <see cref="OnClick"/> fires on a click while interactable. Shrinks to 0.95 while pressed.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Button() => PressedScale = 0.95f;

    public event Action? OnClick;

    public virtual void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>Acts as a click would: raises <see cref="OnClick"/> when interactable.</summary>
    public void Click()
    {
        if (IsInteractable())
            OnClick?.Invoke();
    }
}
