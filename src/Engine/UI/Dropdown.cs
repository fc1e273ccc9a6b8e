using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Picks one of its <see cref="Options"/>: a click opens a list above every other canvas, a click on an entry
/// sets <see cref="Value"/> (raising <see cref="OnValueChanged"/> when it changes) and closes the list; a click
/// outside the list or Escape closes it. <see cref="CaptionText"/> shows the chosen entry.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private readonly List<DropdownOption> _options = [];
    private int _value;
    private Text? _captionText;
    private Image? _captionImage;
    private DropdownList? _list;

    public IReadOnlyList<DropdownOption> Options => _options;

    /// <summary>Index of the chosen option, clamped to the options (0 when there are none).</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public Text? CaptionText
    {
        get => _captionText;
        set
        {
            _captionText = value;
            RefreshShownValue();
        }
    }

    /// <summary>Shows the chosen option's image, if options have images.</summary>
    public Image? CaptionImage
    {
        get => _captionImage;
        set
        {
            _captionImage = value;
            RefreshShownValue();
        }
    }

    public DropdownStyle Style { get; set; } = DropdownStyle.Default;

    public bool IsExpanded => _list is { IsDestroyed: false };

    public event Action<int>? OnValueChanged;

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts)
            _options.Add(new DropdownOption(text));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<DropdownOption> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>Removes every option and resets the value to 0 without notifying.</summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = _options.Count > 0 ? _options[Math.Clamp(_value, 0, _options.Count - 1)] : null;
        if (_captionText is not null)
            _captionText.Value = option?.Text ?? "";
        if (_captionImage is not null)
        {
            _captionImage.Sprite = option?.Image;
            _captionImage.Enabled = option?.Image is not null;
        }
    }

    /// <summary>Opens the list (when there are options and the dropdown sits on a canvas).</summary>
    public void Show()
    {
        if (IsExpanded || _options.Count == 0 || !IsInteractable())
            return;
        _list = DropdownList.Open(this, _options, _value);
    }

    public void Hide()
    {
        if (_list is { IsDestroyed: false })
            World.Destroy(_list.GameObject.Transform.Root.GameObject);
        _list = null;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    /// <summary>An entry of the open list was clicked.</summary>
    internal void Choose(int index)
    {
        Value = index;
        Hide();
    }

    protected internal override void Update()
    {
        base.Update();
        if (IsExpanded && World.Input.GetKeyDown(KeyCode.Escape))
            Hide();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Set(int value, bool notify)
    {
        value = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        if (value == _value)
            return;
        _value = value;
        RefreshShownValue();
        if (notify)
            OnValueChanged?.Invoke(value);
    }
}
