using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Keys and a game pad move a focus over the controls of the topmost canvas that has any (see <see cref="Canvas.Navigable"/>
/// on canvases and controls, and <see cref="NavigationScope"/> for cards over them): the arrows, the D-pad or the left
/// stick go to the nearest control that way, Tab and Shift+Tab (the pad's right and left shoulder) go through them in
/// reading order, and the submit keys (Enter, Space) or the pad's A press the focused one as
/// a click on it would (a focused horizontal slider moves with left and right instead). Nothing moves while a text field
/// is being edited. The focus shows while the keys or the pad
/// were used last and hides when the pointer is used; it starts on the canvas's preferred control.
/// </summary>
public sealed partial class EventSystem
{
    /// <summary>Real seconds a held direction waits before it repeats, then between repeats.</summary>
    public const float RepeatDelay = 0.4f;

    public const float RepeatInterval = 0.15f;

    /// <summary>Share of a slider's range one left or right step moves.</summary>
    public const float SliderStep = 0.05f;

    private readonly List<Selectable> _selectables = [];
    private readonly List<Selectable> _scope = [];
    private Selectable? _focused;
    private bool _tabOnly;
    private Vector2 _heldDirection;
    private float _repeatLeft;

    /// <summary>Off while something else takes every key (a key being remapped); the focus stays where it was.</summary>
    public bool NavigationEnabled { get; set; } = true;

    /// <summary>The keys that press the focused control (the pad's A always does); Enter, keypad Enter and Space by default.</summary>
    public IReadOnlyList<KeyCode> SubmitKeys { get; set; } = [KeyCode.Return, KeyCode.KeypadEnter, KeyCode.Space];

    /// <summary>The focused control, if any is still focusable.</summary>
    public Selectable? Focused => _focused is { IsDestroyed: false } focused && focused.IsInteractable() ? focused : null;

    /// <summary>Whether the focus is shown: there is one and the keys or a pad were used last.</summary>
    public bool ShowsFocus => Focused is not null && _world.Input.LastDevice != InputDevice.Pointer;

    /// <summary>Moves the focus to <paramref name="selectable"/> (null clears it).</summary>
    public void SetFocus(Selectable? selectable)
    {
        if (_focused == selectable)
            return;
        if (_focused is not null)
            _focused.HasFocus = false;
        _focused = selectable;
        if (selectable is not null)
            selectable.HasFocus = true;
    }

    internal void AddSelectable(Selectable selectable)
    {
        if (!_selectables.Contains(selectable))
            _selectables.Add(selectable);
    }

    internal void RemoveSelectable(Selectable selectable)
    {
        _selectables.Remove(selectable);
        if (_focused == selectable)
            SetFocus(null);
    }

    private void ProcessNavigation(InputState input)
    {
        // A text field being edited takes the arrows and Enter itself.
        if (!NavigationEnabled || IsBlocked || CurrentSelected is not null)
            return;
        CollectScope();
        if (_scope.Count == 0)
        {
            SetFocus(null);
            return;
        }

        if (_focused is null || !_scope.Contains(_focused))
            SetFocus(null);
        if (input.LastDevice == InputDevice.Pointer)
            return;
        // A focus that only now shows does not move with the key that showed it; a press goes to it only when it is
        // the canvas's preferred control (a screen's main action), not to whatever happens to come first.
        if (_focused is null)
        {
            var first = DefaultOf(_scope);
            SetFocus(first);
            _heldDirection = DirectionOf(input);
            _repeatLeft = RepeatDelay;
            if (first.PreferredFocus && SubmitPressed(input))
                Submit(first, input);
            return;
        }

        var tab = input.GetKeyDown(KeyCode.Tab) || input.Pad.GetButtonDown(PadButton.LeftShoulder) || input.Pad.GetButtonDown(PadButton.RightShoulder);
        var step = tab || _tabOnly ? Vector2.Zero : Step(input);
        if (tab)
        {
            var back = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift) || input.Pad.GetButtonDown(PadButton.LeftShoulder);
            SetFocus(NextInReadingOrder(_focused, back ? -1 : 1));
        }
        else if (step != Vector2.Zero)
        {
            if (_focused is Slider slider && IsAlong(slider, step))
                Nudge(slider, step);
            else if (Nearest(_focused, step) is { } next)
                SetFocus(next);
        }

        if (SubmitPressed(input))
            Submit(_focused, input);
    }

    private void CollectScope()
    {
        _scope.Clear();
        Canvas? top = null;
        foreach (var selectable in _selectables)
        {
            if (!selectable.Navigable || !selectable.IsInteractable() || RootCanvasOf(selectable) is not { } canvas
                || (!canvas.Navigable && ScopeOf(selectable) is null))
                continue;
            if (top is null || canvas.SortingOrder > top.SortingOrder || (canvas.SortingOrder == top.SortingOrder && _canvases.IndexOf(canvas) > _canvases.IndexOf(top)))
            {
                top = canvas;
                _scope.Clear();
            }

            if (canvas == top)
                _scope.Add(selectable);
        }

        NarrowToModal();
    }

    /// <summary>With an active <see cref="NavigationScope"/> on the canvas, only its controls stay in the scope.</summary>
    private void NarrowToModal()
    {
        _tabOnly = false;
        NavigationScope? modal = null;
        foreach (var selectable in _scope)
        {
            if ((modal = ScopeOf(selectable)) is not null)
                break;
        }

        if (modal is null)
            return;
        _tabOnly = modal.TabOnly;
        for (var i = _scope.Count - 1; i >= 0; i--)
        {
            if (ScopeOf(_scope[i]) != modal)
                _scope.RemoveAt(i);
        }
    }

    private static NavigationScope? ScopeOf(Selectable selectable)
    {
        for (var transform = selectable.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.GameObject.GetComponent<NavigationScope>() is { IsActiveAndEnabled: true } scope)
                return scope;
        }

        return null;
    }

    private static Canvas? RootCanvasOf(Selectable selectable)
    {
        Canvas? root = null;
        for (var transform = selectable.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.GameObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas)
                root = canvas;
        }

        return root;
    }

    private static Selectable DefaultOf(List<Selectable> scope)
    {
        foreach (var selectable in scope)
        {
            if (selectable.PreferredFocus)
                return selectable;
        }

        return ReadingOrder(scope)[0];
    }

    private Selectable NextInReadingOrder(Selectable from, int step)
    {
        var ordered = ReadingOrder(_scope);
        var index = ordered.IndexOf(from);
        return ordered[((index + step) % ordered.Count + ordered.Count) % ordered.Count];
    }

    /// <summary>Top to bottom, then left to right, by the controls' centres on the screen.</summary>
    private static List<Selectable> ReadingOrder(List<Selectable> scope)
    {
        var ordered = new List<Selectable>(scope);
        ordered.Sort(static (a, b) =>
        {
            var ca = Centre(a);
            var cb = Centre(b);
            return MathF.Abs(ca.Y - cb.Y) > 1f ? cb.Y.CompareTo(ca.Y) : ca.X.CompareTo(cb.X);
        });
        return ordered;
    }

    /// <summary>The control nearest <paramref name="from"/> in <paramref name="direction"/>, counting sideways distance double.</summary>
    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        var origin = Centre(from);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in _scope)
        {
            if (candidate == from)
                continue;
            var offset = Centre(candidate) - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f)
                continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        return best;
    }

    private static Vector2 Centre(Selectable selectable) => selectable.RectTransform.ScreenRect().Center;

    private static bool IsAlong(Slider slider, Vector2 step) =>
        slider.Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? step.Y == 0f : step.X == 0f;

    private static void Nudge(Slider slider, Vector2 step)
    {
        var sign = step.X + step.Y > 0f ? 1f : -1f;
        if (slider.Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
            sign = -sign;
        var amount = (slider.MaxValue - slider.MinValue) * SliderStep;
        if (slider.WholeNumbers)
            amount = MathF.Max(1f, MathF.Round(amount));
        slider.Value += sign * amount;
    }

    /// <summary>This frame's step of the focus: a new direction at once, a held one after the repeat delay.</summary>
    private Vector2 Step(InputState input)
    {
        var direction = DirectionOf(input);
        if (direction == Vector2.Zero)
        {
            _heldDirection = Vector2.Zero;
            return Vector2.Zero;
        }

        if (direction != _heldDirection)
        {
            _heldDirection = direction;
            _repeatLeft = RepeatDelay;
            return direction;
        }

        _repeatLeft -= _world.Time.UnscaledDeltaTime;
        if (_repeatLeft > 0f)
            return Vector2.Zero;
        _repeatLeft = RepeatInterval;
        return direction;
    }

    /// <summary>The direction held now (arrows, D-pad, or the left stick past its dead zone), one of the four or zero.</summary>
    private static Vector2 DirectionOf(InputState input)
    {
        var pad = input.Pad;
        var x = Held(input, KeyCode.RightArrow, pad, PadButton.DPadRight) - Held(input, KeyCode.LeftArrow, pad, PadButton.DPadLeft);
        var y = Held(input, KeyCode.UpArrow, pad, PadButton.DPadUp) - Held(input, KeyCode.DownArrow, pad, PadButton.DPadDown);
        if (x == 0 && y == 0)
        {
            var stick = pad.LeftStick;
            if (stick.Length() > 0.5f)
                return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
            return Vector2.Zero;
        }

        return y != 0 ? new Vector2(0f, y) : new Vector2(x, 0f);
    }

    // A tap let go within its frame still counts.
    private static int Held(InputState input, KeyCode key, GamepadState pad, PadButton button) =>
        input.GetKey(key) || input.GetKeyDown(key) || pad.GetButton(button) || pad.GetButtonDown(button) ? 1 : 0;

    private bool SubmitPressed(InputState input)
    {
        var keys = SubmitKeys;
        for (var i = 0; i < keys.Count; i++)
        {
            if (input.GetKeyDown(keys[i]))
                return true;
        }

        return input.Pad.GetButtonDown(PadButton.A);
    }

    /// <summary>Presses the control as a tap on its middle would; the keys that did it do nothing else this press.</summary>
    private void Submit(Selectable selectable, InputState input)
    {
        var keys = SubmitKeys;
        for (var i = 0; i < keys.Count; i++)
            input.ConsumeKey(keys[i]);
        input.Pad.Consume(PadButton.A);
        var target = selectable.GameObject;
        var centre = Centre(selectable);
        _data.Position = centre;
        _data.PressPosition = centre;
        _data.Delta = Vector2.Zero;
        _data.PointerPress = target;
        _data.EligibleForClick = true;
        UiEvents.Execute<IPointerDownHandler>(target, _data, static (h, d) => h.OnPointerDown(d));
        UiEvents.Execute<IPointerUpHandler>(target, _data, static (h, d) => h.OnPointerUp(d));
        UiEvents.Execute<IPointerClickHandler>(target, _data, static (h, d) => h.OnPointerClick(d));
        _data.PointerPress = null;
        _data.EligibleForClick = false;
    }
}
