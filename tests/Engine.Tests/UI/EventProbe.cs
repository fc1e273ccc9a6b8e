/*
 * Listens on a test object for pointer events so that a test can compare their exact order.
 * Discrete events are appended to Events by name, while drag movement is only added up in Dragged.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Records every pointer event its object receives, and the summed drag movement.</summary>
internal sealed class EventProbe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = [];

    public Vector2 Dragged { get; private set; }

    public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

    public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");

    public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

    public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

    /// <summary>
    /// Not logged by name, since the number of drag calls depends on the frame count; the sum of
    /// the deltas can be compared directly.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Dragged += eventData.Delta;

    public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
}
