using System.Globalization;
using Engine.UI;

namespace Module.CheatMenu;

/// <summary>A drop-down of the description's values by their text forms; choosing one calls the callback with its index.</summary>
public sealed class CheatMenuDropdown : Widget
{
    public Dropdown dropdown = null!;
    public Text headerText = null!;

    private Action<int>? _callback;

    public override void Initialize(IWidgetData data)
    {
        base.Initialize(data);
        if (data is not Data description)
            return;
        _callback = description.callback;
        headerText.Value = description.textHeader;
        dropdown.ClearOptions();
        dropdown.AddOptions(description.listData.Select(static value => Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
    }

    protected override void Awake() => dropdown.OnValueChanged += ValueChanged;

    protected override void OnDestroy() => dropdown.OnValueChanged -= ValueChanged;

    private void ValueChanged(int index) => _callback?.Invoke(index);

    /// <summary>A drop-down: the callback for the chosen index, the header and the values offered.</summary>
    public sealed class Data(Action<int>? callback, string textHeader, IReadOnlyList<object?> listData) : IWidgetData
    {
        public Action<int>? callback = callback;
        public string textHeader = textHeader;
        public IReadOnlyList<object?> listData = listData;
    }
}
