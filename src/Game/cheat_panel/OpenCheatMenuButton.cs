using Engine.Core;
using Engine.UI;

namespace Module.CheatMenu;

/// <summary>
/// Lets testers drag the panel's open button out of the way: while a drag is in progress the button cannot be
/// clicked, so letting go after a drag never opens the panel.
/// </summary>
public sealed class OpenCheatMenuButton : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Canvas canvas = null!;
    public Button button = null!;
    public RectTransform rectTransform = null!;

    public void OnBeginDrag(PointerEventData eventData) => button.Interactable = false;

    public void OnDrag(PointerEventData eventData) => CanvasDrag.Move(rectTransform, canvas, eventData.Delta);

    public void OnEndDrag(PointerEventData eventData) => button.Interactable = true;

    // Hidden mid-drag (F1 opened the panel), the end of the drag never arrives.
    protected override void OnDisable() => button.Interactable = true;
}
