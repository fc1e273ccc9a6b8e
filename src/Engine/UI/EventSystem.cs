using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The world's UI input: each frame, before components' Update, it lays out the canvases, finds the topmost
/// ray-cast target under the pointer (canvases by descending sorting order, then later siblings first) and
/// delivers enter/exit, down/up, click, drag and scroll events. A click needs the press and the release on the
/// same element, without a drag and without moving <see cref="DragThreshold"/> pixels. While any blocker is
/// registered, no events are delivered (a press in progress is cancelled) but <see cref="IsPointerOverUI"/>
/// still answers.
/// </summary>
public sealed partial class EventSystem : IFrameSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private readonly List<object> _blockers = [];
    private readonly PointerEventData _data;
    private bool _canvasOrderDirty;
    private Graphic? _hit;
    private int _hitFrame = -1;

    private EventSystem(World world)
    {
        _world = world;
        _data = new PointerEventData(this);
    }

    /// <summary>The world's event system, created (and stepped before Update) on first use.</summary>
    public static EventSystem Of(World world) => world.Systems.Find<EventSystem>() ?? Create(world);

    // Apart, so the lookup that finds it (every frame, from controls) makes no closure.
    private static EventSystem Create(World world) => world.Systems.GetOrAdd(() => new EventSystem(world), FrameStage.BeforeUpdate);

    /// <summary>Pointer movement in screen pixels after which a press becomes a drag and can no longer click.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>True while at least one blocker is registered.</summary>
    public bool IsBlocked => _blockers.Count > 0;

    public int BlockerCount => _blockers.Count;

    /// <summary>The object last pressed that accepts selection (a text field), if any.</summary>
    public GameObject? CurrentSelected { get; private set; }

    /// <summary>The topmost ray-cast target under the pointer this frame.</summary>
    public Graphic? PointerHit
    {
        get
        {
            EnsureHit();
            return _hit;
        }
    }

    /// <summary>
    /// Stops event delivery until the same object is removed again. Each call needs its own
    /// <see cref="RemoveBlocker"/>: an object added twice blocks until removed twice.
    /// </summary>
    public void AddBlocker(object blocker)
    {
        ArgumentNullException.ThrowIfNull(blocker);
        _blockers.Add(blocker);
    }

    /// <summary>Removes one registration of <paramref name="blocker"/>; false when it was not registered.</summary>
    public bool RemoveBlocker(object blocker)
    {
        for (var i = 0; i < _blockers.Count; i++)
        {
            if (ReferenceEquals(_blockers[i], blocker))
            {
                _blockers.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    public bool IsBlockedBy(object blocker)
    {
        foreach (var registered in _blockers)
        {
            if (ReferenceEquals(registered, blocker))
                return true;
        }

        return false;
    }

    /// <summary>Whether the pointer is over a ray-cast target of any canvas (blocked or not).</summary>
    public bool IsPointerOverUI() => PointerHit is not null;

    /// <summary>The topmost ray-cast target under a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        SortCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = CanvasRaycaster.Raycast(_canvases[i], screenPoint);
            if (hit is not null)
                return hit;
        }

        return null;
    }

    /// <summary>
    /// The object a press at <paramref name="screenPoint"/> would be delivered to on the next frame, with the canvases laid
    /// out as that frame will lay them out; null while blocked or when nothing there takes presses or clicks.
    /// </summary>
    public GameObject? PressTargetAt(Vector2 screenPoint)
    {
        if (IsBlocked)
            return null;
        UpdateLayouts();
        var hit = Raycast(screenPoint)?.GameObject;
        return UiEvents.FindHandler<IPointerDownHandler>(hit) ?? UiEvents.FindHandler<IPointerClickHandler>(hit);
    }

    /// <summary>Appends every ray-cast target under a screen point to <paramref name="hits"/>, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> hits)
    {
        SortCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
            CanvasRaycaster.RaycastAll(_canvases[i], screenPoint, hits);
    }

    /// <summary>Makes <paramref name="selected"/> the selected object, sending deselect and select events.</summary>
    public void SetSelected(GameObject? selected)
    {
        if (selected == CurrentSelected)
            return;
        var previous = CurrentSelected;
        CurrentSelected = selected;
        UiEvents.Execute<IDeselectHandler>(previous, _data, static (h, d) => h.OnDeselect(d));
        UiEvents.Execute<ISelectHandler>(selected, _data, static (h, d) => h.OnSelect(d));
    }

    /// <summary>Lays out every canvas now (the pass also runs each frame before events and before drawing).</summary>
    public void UpdateLayouts()
    {
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
            _canvases[i].UpdateLayout();
    }

    public void Step(World world)
    {
        UpdateLayouts();
        var input = _world.Input;
        _hit = Raycast(input.PointerPosition);
        _hitFrame = _world.Time.FrameCount;
        ProcessPointer(input);
        ProcessNavigation(input);
    }

    internal void AddCanvas(Canvas canvas)
    {
        _canvases.Add(canvas);
        _canvasOrderDirty = true;
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void InvalidateCanvasOrder() => _canvasOrderDirty = true;

    private void EnsureHit()
    {
        if (_hitFrame == _world.Time.FrameCount)
            return;
        UpdateLayouts();
        _hit = Raycast(_world.Input.PointerPosition);
        _hitFrame = _world.Time.FrameCount;
    }

    private void SortCanvases()
    {
        if (!_canvasOrderDirty)
            return;
        // Stable like the draw list's sort, so equal orders hit-test in the order they draw.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortingOrder > item.SortingOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = item;
        }

        _canvasOrderDirty = false;
    }
}
