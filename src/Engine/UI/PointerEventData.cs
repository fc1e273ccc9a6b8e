using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The pointer's state handed to UI event handlers. One instance per event system is reused for every event,
/// so handlers must copy what they keep. Positions and deltas are in screen pixels, origin bottom-left.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(EventSystem eventSystem) => EventSystem = eventSystem;

    public EventSystem EventSystem { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Pointer movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement in notches this frame; positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The topmost object under the pointer (the one holding the hit graphic).</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the current press.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object receiving the current drag.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>
    /// Whether the drag starts only after the pointer moved <see cref="EventSystem.DragThreshold"/> pixels; a
    /// potential drag handler may clear it (sliders follow the pointer at once).
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>True while the press may still end in a click (no drag, no large movement).</summary>
    public bool EligibleForClick { get; internal set; }
}
