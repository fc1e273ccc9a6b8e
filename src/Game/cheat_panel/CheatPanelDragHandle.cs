using Engine.Core;
using Engine.UI;

namespace Module.CheatMenu;

/// <summary>The panel's title bar: dragging it moves the whole panel.</summary>
public sealed class CheatPanelDragHandle : Component, IDragHandler
{
    public Canvas canvas = null!;
    public RectTransform panel = null!;

    public void OnDrag(PointerEventData eventData) => CanvasDrag.Move(panel, canvas, eventData.Delta);
}
