using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Infrastructure.Services.Input;

namespace UI.Widgets;

/// <summary>
/// An on-screen joystick that appears wherever a finger goes down on its area (the whole screen behind the
/// buttons) and follows the drag; the arrow keys (and W, A, S, D) steer too. <see cref="Direction"/> is the
/// stick's deflection, up the screen as +y, at most 1 long. <see cref="ResetJoystick"/> lets go of a held finger.
/// </summary>
public class Joystick : Component, IStickInput, IPointerDownHandler, IPointerUpHandler, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>Canvas units of drag for a full deflection.</summary>
    public float radius = 130f;

    /// <summary>The ring shown under the finger; hidden while no finger is down.</summary>
    public RectTransform? background;

    /// <summary>The knob that follows the finger inside the ring.</summary>
    public RectTransform? handle;

    private bool _held;
    private Vector2 _pressCanvas;
    private Vector2 _stick;
    private Canvas? _canvas;

    /// <summary>Deflection of the stick and the keys together, length at most 1.</summary>
    public Vector2 Direction
    {
        get
        {
            var keys = KeyDirection();
            var sum = _stick + keys;
            return sum.LengthSquared() > 1f ? Vector2.Normalize(sum) : sum;
        }
    }

    public bool IsHeld => _held;

    protected override void Start()
    {
        _canvas = GetComponentInParent<Canvas>();
        background?.GameObject.SetActive(false);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        _pressCanvas = ToCanvas(eventData.Position);
        _stick = Vector2.Zero;
        if (background is not null)
        {
            background.GameObject.SetActive(true);
            background.Transform.Position = new Vector3(_pressCanvas, 0f);
        }

        MoveHandle();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_held)
            return;
        var offset = (ToCanvas(eventData.Position) - _pressCanvas) / MathF.Max(1f, radius);
        _stick = offset.LengthSquared() > 1f ? Vector2.Normalize(offset) : offset;
        MoveHandle();
    }

    public void OnPointerUp(PointerEventData eventData) => ResetJoystick();

    /// <summary>Centres the stick and forgets the finger until it goes down again.</summary>
    public void ResetJoystick()
    {
        _held = false;
        _stick = Vector2.Zero;
        background?.GameObject.SetActive(false);
        MoveHandle();
    }

    private void MoveHandle()
    {
        if (handle is not null)
            handle.AnchoredPosition = _stick * radius;
    }

    private Vector2 ToCanvas(Vector2 screen)
    {
        if (_canvas is null)
            return screen;
        // World positions of UI objects are canvas units from the screen centre.
        return _canvas.ScreenToCanvasPoint(screen);
    }

    private Vector2 KeyDirection()
    {
        var input = World.Input;
        var x = (Held(input, KeyCode.RightArrow, KeyCode.D) ? 1f : 0f) - (Held(input, KeyCode.LeftArrow, KeyCode.A) ? 1f : 0f);
        var y = (Held(input, KeyCode.UpArrow, KeyCode.W) ? 1f : 0f) - (Held(input, KeyCode.DownArrow, KeyCode.S) ? 1f : 0f);
        var stick = input.Pad.LeftStickOutsideDeadZone();
        if (input.Pad.GetButton(PadButton.DPadRight))
            x += 1f;
        if (input.Pad.GetButton(PadButton.DPadLeft))
            x -= 1f;
        if (input.Pad.GetButton(PadButton.DPadUp))
            y += 1f;
        if (input.Pad.GetButton(PadButton.DPadDown))
            y -= 1f;
        var direction = new Vector2(x, y) + stick;
        return direction.LengthSquared() > 1f ? Vector2.Normalize(direction) : direction;
    }

    private static bool Held(InputState input, KeyCode a, KeyCode b) => input.GetKey(a) || input.GetKey(b);
}
