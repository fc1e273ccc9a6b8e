/*
 * Turns one frame of pointer input into UI events. Step calls ProcessPointer after layout and
 * ray-cast, so _hit is current when hover, press, drag, release and scroll are handled, in that
 * order. Press stores the handler objects it finds, and later frames work with those until
 * ResetPress clears them. Handlers share one _data object, so its fields must be set before an
 * event goes out.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// Runs from the object under the pointer up through its parents; UpdateHover relies on index 0
    /// being the deepest.
    /// </summary>
    private readonly List<GameObject> _hovered = [];
    private readonly List<GameObject> _nextHovered = [];
    private GameObject? _pressTarget;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    /// <summary>
    /// Set only by a pointer-down seen while unblocked, so a button still held when a block ends
    /// starts no drag or click.
    /// </summary>
    private bool _pressing;
    private bool _wasBlocked;

    private void ProcessPointer(InputState input)
    {
        _data.Position = input.PointerPosition;
        _data.Delta = input.PointerDelta;
        _data.ScrollDelta = input.ScrollDelta;
        if (IsBlocked)
        {
            if (!_wasBlocked)
                CancelInteraction();
            _wasBlocked = true;
            return;
        }

        _wasBlocked = false;
        var target = _hit?.GameObject;
        UpdateHover(target);
        // A down and an up reported in the same frame still make a full press, as Press sets
        // _pressing before the checks below.
        if (input.PointerDown)
            Press(target);
        if (_pressing && input.PointerHeld)
            ProcessDrag();
        if (_pressing && input.PointerUp)
            Release(target);
        if (input.ScrollDelta != 0f)
        {
            UiEvents.Execute<IScrollHandler>(UiEvents.FindHandler<IScrollHandler>(target), _data, static (h, d) => h.OnScroll(d));
        }
    }

    private void Press(GameObject? target)
    {
        _pressing = true;
        _data.PressPosition = _data.Position;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        _data.UseDragThreshold = true;
        SetSelected(UiEvents.FindHandler<ISelectHandler>(target));
        _pressTarget = UiEvents.FindHandler<IPointerDownHandler>(target);
        _clickTarget = UiEvents.FindHandler<IPointerClickHandler>(target);
        _dragTarget = UiEvents.FindHandler<IDragHandler>(target);
        _data.PointerPress = _pressTarget ?? _clickTarget;
        _data.PointerDrag = _dragTarget;
        // Without a down handler, the click target takes this role, so it gets the up event and
        // can lose the press to a drag.
        if (_pressTarget is not null)
            UiEvents.Execute<IPointerDownHandler>(_pressTarget, _data, static (h, d) => h.OnPointerDown(d));
        else
            _pressTarget = _clickTarget;
        if (_dragTarget is not null)
        {
            UiEvents.Execute<IInitializePotentialDragHandler>(_dragTarget, _data, static (h, d) => h.OnInitializePotentialDrag(d));
        }
    }

    private void ProcessDrag()
    {
        // Click eligibility is lost even without a drag target, and moving back does not restore
        // it.
        var movedFar = MovedPastThreshold();
        if (movedFar)
            _data.EligibleForClick = false;
        if (_dragTarget is null || _dragTarget.IsDestroyed)
            return;
        // With UseDragThreshold false, the drag begins on the first held frame, even without
        // movement.
        if (!_data.Dragging && (movedFar || !_data.UseDragThreshold))
        {
            _data.Dragging = true;
            _data.EligibleForClick = false;
            UiEvents.Execute<IBeginDragHandler>(_dragTarget, _data, static (h, d) => h.OnBeginDrag(d));
            if (_pressTarget is not null && _pressTarget != _dragTarget)
            {
                // The drag takes the press over (a button inside a scroll view lets go of it).
                UiEvents.Execute<IPointerUpHandler>(_pressTarget, _data, static (h, d) => h.OnPointerUp(d));
                // Cleared so that Release does not send this object a second up event.
                _pressTarget = null;
                _data.PointerPress = null;
            }
        }

        if (_data.Dragging && _data.Delta != Vector2.Zero)
            UiEvents.Execute<IDragHandler>(_dragTarget, _data, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? target)
    {
        // Checked again because ProcessDrag is skipped in a frame where the pointer is no longer
        // held.
        if (MovedPastThreshold())
            _data.EligibleForClick = false;
        UiEvents.Execute<IPointerUpHandler>(_pressTarget, _data, static (h, d) => h.OnPointerUp(d));
        // Compares handlers, not hit graphics, so a release over another graphic still clicks if
        // it leads to the same handler.
        if (_data.EligibleForClick && _clickTarget is not null && UiEvents.FindHandler<IPointerClickHandler>(target) == _clickTarget)
            UiEvents.Execute<IPointerClickHandler>(_clickTarget, _data, static (h, d) => h.OnPointerClick(d));
        if (_data.Dragging)
            UiEvents.Execute<IEndDragHandler>(_dragTarget, _data, static (h, d) => h.OnEndDrag(d));
        ResetPress();
    }

    /// <summary>Input got blocked: ends a drag and a press without clicking, and leaves every hovered object.</summary>
    private void CancelInteraction()
    {
        if (_pressing)
        {
            _data.EligibleForClick = false;
            if (_data.Dragging)
                UiEvents.Execute<IEndDragHandler>(_dragTarget, _data, static (h, d) => h.OnEndDrag(d));
            UiEvents.Execute<IPointerUpHandler>(_pressTarget, _data, static (h, d) => h.OnPointerUp(d));
        }

        ResetPress();
        // Empties _hovered, so objects under the pointer get enter events again after the block.
        UpdateHover(null);
    }

    private void ResetPress()
    {
        _pressing = false;
        _pressTarget = null;
        _clickTarget = null;
        _dragTarget = null;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
        _data.EligibleForClick = false;
    }

    /// <summary>
    /// Straight-line distance from the press point, compared as squares to avoid a root. With a
    /// threshold of 10, a move of (6, 8) gives 36 + 64 = 100 and counts as past it.
    /// </summary>
    private bool MovedPastThreshold() => (_data.Position - _data.PressPosition).LengthSquared() >= DragThreshold * DragThreshold;

    /// <summary>Sends exit to objects the pointer left and enter to those it came over, deepest first.</summary>
    private void UpdateHover(GameObject? target)
    {
        var current = _hovered.Count > 0 ? _hovered[0] : null;
        if (target == current)
            return;
        _nextHovered.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent)
            _nextHovered.Add(t.GameObject);
        _data.PointerEnter = target;
        // Parents in both lists get no event: going from [label, button, panel] to [button, panel]
        // sends one exit, to the label.
        foreach (var left in _hovered)
        {
            if (!_nextHovered.Contains(left))
                UiEvents.Execute<IPointerExitHandler>(left, _data, static (h, d) => h.OnPointerExit(d));
        }

        foreach (var entered in _nextHovered)
        {
            if (!_hovered.Contains(entered))
                UiEvents.Execute<IPointerEnterHandler>(entered, _data, static (h, d) => h.OnPointerEnter(d));
        }

        _hovered.Clear();
        _hovered.AddRange(_nextHovered);
    }
}
