/*
 * Keeps an editable string and a caret index, and mirrors them into a label, a placeholder and a
 * caret image. OnSelect starts an edit and EndEdit finishes it; in between, Update feeds typed
 * characters to Insert, then checks Enter and Escape, then runs the editing keys and updates the
 * caret. Text changes go through SetText, which filters them with InputValidator, keeps the caret
 * in range, refreshes the display and raises OnValueChanged. Clicks and caret drawing share
 * LineStart and the same measurer, so both agree on where a character begins.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A one-line text field. A press focuses it (the event system selects it) and a click places the caret; while
/// focused it takes typed characters allowed by <see cref="ContentType"/>, Backspace, Delete, the arrow keys,
/// Home and End. Enter submits (<see cref="OnSubmit"/>, then <see cref="OnEndEdit"/>), Escape restores the text
/// it had when focused, and losing focus ends the edit. The caret is a child image of
/// <see cref="TextComponent"/>.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    private const float RepeatDelay = 0.5f;
    private const float RepeatInterval = 0.05f;

    private string _text = "";
    private string _textBeforeEdit = "";
    private int _caret;
    private bool _focused;
    private double _blinkStart;
    private Image? _caretImage;
    /// <summary>
    /// The text instance and caret index the caret image was last placed for; -1 matches no caret
    /// index, so the first pass places it.
    /// </summary>
    private string? _caretPlacedFor;
    private int _caretPlacedAt = -1;
    private KeyCode _repeatKey;
    private float _repeatTimer;
    private InputContentType _contentType;
    private int _characterLimit;
    private Text? _textComponent;

    /// <summary>The label showing the text.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            UpdateDisplay();
        }
    }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType
    {
        get => _contentType;
        set
        {
            // The existing text is filtered again under the new type: "12a" becomes "12" for
            // IntegerNumber and raises OnValueChanged.
            _contentType = value;
            SetText(_text, notify: true);
        }
    }

    /// <summary>Longest text accepted; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            // Negative limits become 0, meaning no limit; a limit of 3 cuts "12345" to "123".
            _characterLimit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    public Color CaretColor { get; set; } = new(0.15f, 0.15f, 0.2f);

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 4f;

    /// <summary>Blinks per second; 0 keeps the caret steady.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>The text; setting it keeps only what the content type accepts.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public bool IsFocused => _focused;

    /// <summary>Caret index, 0..<see cref="Text"/> length.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public event Action<string>? OnValueChanged;

    /// <summary>Raised when an edit ends: Enter, Escape, or focus moving away.</summary>
    public event Action<string>? OnEndEdit;

    /// <summary>Raised when Enter is pressed, before <see cref="OnEndEdit"/>.</summary>
    public event Action<string>? OnSubmit;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field through the event system.</summary>
    public void ActivateInputField() => EventSystem.Of(World).SetSelected(GameObject);

    /// <summary>Ends the edit and gives up the selection.</summary>
    public void DeactivateInputField()
    {
        var events = EventSystem.Of(World);
        // While selected, giving up the selection ends the edit through OnDeselect; otherwise
        // EndEdit has to be called directly.
        if (events.CurrentSelected == GameObject)
            events.SetSelected(null);
        else
            EndEdit();
    }

    public void OnSelect(PointerEventData eventData)
    {
        // A repeated select during an edit is ignored, since it would overwrite _textBeforeEdit
        // with half-edited text and Escape would lose the earlier value.
        if (!IsInteractable() || _focused)
            return;
        _focused = true;
        _textBeforeEdit = _text;
        _caret = _text.Length;
        RestartBlink();
        UpdateDisplay();
    }

    public void OnDeselect(PointerEventData eventData) => EndEdit();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!_focused || _textComponent is null || !_textComponent.RectTransform.ScreenPointToLocalPoint(eventData.Position, out var local))
            return;
        _caret = CaretIndexAt(local.X);
        RestartBlink();
        UpdateDisplay();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!_focused)
            return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        var input = World.Input;
        // Typed characters go in before Enter is checked, so one typed in the same frame is part
        // of the submitted text.
        var typed = input.TypedCharacters;
        for (var i = 0; i < typed.Count; i++)
            Insert(typed[i]);
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            OnSubmit?.Invoke(_text);
            DeactivateInputField();
            return;
        }

        if (input.GetKeyDown(KeyCode.Escape))
        {
            // Restoring comes first, so that OnValueChanged and then OnEndEdit report the restored
            // text.
            SetText(_textBeforeEdit, notify: true);
            DeactivateInputField();
            return;
        }

        HandleEditingKeys(input);
        UpdateCaret();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (_focused)
            DeactivateInputField();
    }

    /// <summary>
    /// Acts on at most one key per frame: a fresh press, by the order of EditingKeys, or else the
    /// held key once its timer runs out.
    /// </summary>
    private void HandleEditingKeys(InputState input)
    {
        var key = KeyCode.None;
        foreach (var candidate in EditingKeys)
        {
            if (input.GetKeyDown(candidate))
            {
                key = candidate;
                _repeatKey = candidate;
                _repeatTimer = RepeatDelay;
                break;
            }
        }

        if (key == KeyCode.None && _repeatKey != KeyCode.None)
        {
            if (!input.GetKey(_repeatKey))
            {
                _repeatKey = KeyCode.None;
                return;
            }

            _repeatTimer -= World.Time.UnscaledDeltaTime;
            if (_repeatTimer > 0f)
                return;
            // Adding the interval instead of resetting the timer carries the overshoot over: with
            // 0.01 s left, a 0.016 s frame gives -0.006, then 0.044 until the next repeat.
            _repeatTimer += RepeatInterval;
            key = _repeatKey;
        }

        switch (key)
        {
            case KeyCode.Backspace when _caret > 0:
                // The caret steps back first, so it is both the index to remove and the final
                // position: "abc" with caret 3 becomes "ab" with caret 2.
                _caret--;
                SetText(_text.Remove(_caret, 1), notify: true);
                break;
            case KeyCode.Delete when _caret < _text.Length:
                SetText(_text.Remove(_caret, 1), notify: true);
                break;
            case KeyCode.LeftArrow:
                _caret = Math.Max(0, _caret - 1);
                break;
            case KeyCode.RightArrow:
                _caret = Math.Min(_text.Length, _caret + 1);
                break;
            case KeyCode.Home:
                _caret = 0;
                break;
            case KeyCode.End:
                _caret = _text.Length;
                break;
            // Backspace at the start and Delete at the end also land here, leaving the blink phase
            // alone.
            default:
                return;
        }

        RestartBlink();
    }

    private static readonly KeyCode[] EditingKeys = [KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Home, KeyCode.End];

    private void Insert(char typed)
    {
        if (_characterLimit > 0 && _text.Length >= _characterLimit)
            return;
        // The answer depends on the caret: number fields take '-' only at index 0, and a decimal
        // field turns ',' into '.'.
        var accepted = InputValidator.Validate(_contentType, _text, _caret, typed);
        if (accepted == '\0')
            return;
        var text = _text.Insert(_caret, accepted.ToString());
        // Moved before SetText, so change handlers already see the caret behind the inserted
        // character.
        _caret++;
        SetText(text, notify: true);
        RestartBlink();
    }

    private void EndEdit()
    {
        if (!_focused)
            return;
        // Cleared before the event is raised, so a nested call returns at once and OnEndEdit is
        // not raised twice for one edit.
        _focused = false;
        _repeatKey = KeyCode.None;
        UpdateDisplay();
        OnEndEdit?.Invoke(_text);
    }

    private void SetText(string? value, bool notify)
    {
        var text = InputValidator.Sanitize(_contentType, value ?? "", _characterLimit);
        _caret = Math.Clamp(_caret, 0, text.Length);
        // Comparing after filtering means a rejected change, such as "12x" over "12" in an integer
        // field, raises no event and keeps the string instance that UpdateCaret compares.
        if (text == _text)
            return;
        _text = text;
        UpdateDisplay();
        if (notify)
            OnValueChanged?.Invoke(text);
    }

    private void UpdateDisplay()
    {
        if (_textComponent is not null)
            _textComponent.Value = _text;
        if (Placeholder is not null)
            Placeholder.Enabled = _text.Length == 0;
        // Only hiding happens here; while focused, UpdateCaret decides whether the caret shows.
        if (!_focused && _caretImage is not null)
            _caretImage.Enabled = false;
    }

    private void RestartBlink() => _blinkStart = World.Time.RealtimeSinceStartup;

    private void UpdateCaret()
    {
        if (_textComponent is null)
            return;
        _caretImage ??= CreateCaret(_textComponent.RectTransform);
        // Visible for the first half of each blink: at 0.85 per second a cycle lasts about 1.18 s,
        // with the caret shown for 0.59 s. RestartBlink returns it to the start of the visible
        // half.
        var visible = CaretBlinkRate <= 0f || (World.Time.RealtimeSinceStartup - _blinkStart) * CaretBlinkRate % 1.0 < 0.5;
        _caretImage.Enabled = visible;
        _caretImage.Color = CaretColor;
        if (ReferenceEquals(_caretPlacedFor, _text) && _caretPlacedAt == _caret)
            return;
        _caretPlacedFor = _text;
        _caretPlacedAt = _caret;
        var label = _textComponent;
        var rect = label.RectTransform.Rect;
        var size = label.ResolvedFontSize;
        var measurer = UiDrawSources.Of(World).TextMeasurer;
        var lineHeight = MathF.Min(measurer.LineHeight(size), MathF.Max(rect.Height, size));
        var x = LineStart(rect, measurer, size) + measurer.Measure(_text.AsSpan(0, _caret), size).X;
        // Alignment counts row by row in threes: the quotient is the row, and the remainder, used
        // in LineStart, is the column, so 5 is middle right.
        var y = ((int)label.Alignment / 3) switch
        {
            0 => rect.YMax - lineHeight * 0.5f,
            1 => rect.Center.Y,
            _ => rect.Y + lineHeight * 0.5f,
        };
        var caret = _caretImage.RectTransform;
        caret.SetAnchors(label.RectTransform.Pivot, label.RectTransform.Pivot);
        caret.SizeDelta = new Vector2(CaretWidth, lineHeight);
        caret.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>
    /// Finds the left edge of the text in the label's own space. In a label from -50 to 50, a text
    /// 40 wide starts at -20 when centred and at 10 when right-aligned.
    /// </summary>
    private float LineStart(Rect rect, ITextMeasurer measurer, float size)
    {
        var alignment = (int)_textComponent!.Alignment % 3;
        if (alignment == 0)
            return rect.X;
        var width = measurer.Measure(_text, size).X;
        return alignment == 1 ? rect.Center.X - width * 0.5f : rect.XMax - width;
    }

    /// <summary>
    /// Measures the text up to each index, both ends included, and returns the nearest; the strict
    /// comparison gives a tie to the lower index. With edges at 0, 10 and 20, a click at 14 gives
    /// 1; empty text gives 0.
    /// </summary>
    private int CaretIndexAt(float localX)
    {
        var label = _textComponent!;
        var measurer = UiDrawSources.Of(World).TextMeasurer;
        var size = label.ResolvedFontSize;
        var start = LineStart(label.RectTransform.Rect, measurer, size);
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= _text.Length; i++)
        {
            var distance = MathF.Abs(start + measurer.Measure(_text.AsSpan(0, i), size).X - localX);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    private static Image CreateCaret(RectTransform label)
    {
        // Anchored at the label's pivot, the caret's anchored position is a point of the label's own space.
        var caret = label.CreateChild("Caret");
        var image = caret.GameObject.AddComponent<Image>();
        // Keeps the caret from taking pointer hits meant for the field.
        image.RaycastTarget = false;
        return image;
    }
}
