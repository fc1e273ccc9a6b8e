using Engine.UI;

namespace Module.CheatMenu;

/// <summary>A labelled button; a click calls the description's callback.</summary>
public sealed class CheatMenuButton : Widget
{
    public Button button = null!;
    public Text text = null!;

    private Action? _callback;

    public override void Initialize(IWidgetData data)
    {
        base.Initialize(data);
        if (data is not Data description)
            return;
        _callback = description.callback;
        text.Value = description.text;
    }

    protected override void Awake() => button.OnClick += Click;

    protected override void OnDestroy() => button.OnClick -= Click;

    private void Click() => _callback?.Invoke();

    /// <summary>A button: what a click does and the label.</summary>
    public sealed class Data(Action? callback, string text) : IWidgetData
    {
        public Action? callback = callback;
        public string text = text;

        /// <summary>When set, the button is shown only while this holds (asked every frame the panel is open).</summary>
        public Func<bool>? isShown;
    }
}
