using Engine.UI;

namespace Module.CheatMenu;

/// <summary>A text field of the description's content type; the apply button calls the callback with the field's text.</summary>
public sealed class CheatMenuInputField : Widget
{
    public InputField inputField = null!;
    public Text headerText = null!;
    public Button applyButton = null!;

    private Action<string>? _callback;

    public override void Initialize(IWidgetData data)
    {
        base.Initialize(data);
        if (data is not Data description)
            return;
        _callback = description.callback;
        headerText.Value = description.text;
        inputField.ContentType = description.contentType;
    }

    protected override void Awake() => applyButton.OnClick += Apply;

    protected override void OnDestroy() => applyButton.OnClick -= Apply;

    private void Apply() => _callback?.Invoke(inputField.Text);

    /// <summary>A text field: the callback for the applied text, the header and what the field accepts.</summary>
    public sealed class Data(Action<string>? callback, string text, InputContentType contentType = InputContentType.Standard) : IWidgetData
    {
        public Action<string>? callback = callback;
        public string text = text;
        public InputContentType contentType = contentType;
    }
}
