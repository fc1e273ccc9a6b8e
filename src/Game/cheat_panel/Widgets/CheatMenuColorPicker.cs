using Engine.Core;
using Engine.UI;

namespace Module.CheatMenu;

/// <summary>
/// A colour picker starting at the description's default colour. Apply calls the callback with the picked colour;
/// reset puts the default colour back and calls the callback with it.
/// </summary>
public sealed class CheatMenuColorPicker : Widget
{
    public ColorPicker picker = null!;
    public Text headerText = null!;
    public Button applyButton = null!;
    public Button resetButton = null!;

    private Action<Color>? _callback;
    private Color _defaultColor = Color.White;

    public override void Initialize(IWidgetData data)
    {
        base.Initialize(data);
        if (data is not Data description)
            return;
        _callback = description.callback;
        _defaultColor = description.defaultColor;
        headerText.Value = description.text;
        picker.Color = _defaultColor;
    }

    protected override void Awake()
    {
        applyButton.OnClick += Apply;
        resetButton.OnClick += ResetColor;
    }

    protected override void OnDestroy()
    {
        applyButton.OnClick -= Apply;
        resetButton.OnClick -= ResetColor;
    }

    private void Apply() => _callback?.Invoke(picker.Color);

    private void ResetColor()
    {
        picker.Color = _defaultColor;
        _callback?.Invoke(_defaultColor);
    }

    /// <summary>A colour picker: the callback for the picked colour, the header and the default colour.</summary>
    public sealed class Data(Action<Color>? callback, string text, Color defaultColor) : IWidgetData
    {
        public Action<Color>? callback = callback;
        public string text = text;
        public Color defaultColor = defaultColor;
    }
}
