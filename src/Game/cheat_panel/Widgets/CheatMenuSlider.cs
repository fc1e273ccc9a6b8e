using System.Globalization;
using Engine.UI;

namespace Module.CheatMenu;

/// <summary>
/// A slider between the description's bounds, starting at its current value clamped into them. Shows the bounds
/// ("0.0") and the value ("0.00"); every change calls the callback with the value. The toggle switches between
/// whole numbers and continuous values.
/// </summary>
public sealed class CheatMenuSlider : Widget
{
    public Slider slider = null!;
    public Text headerText = null!;
    public Text minValueText = null!;
    public Text maxValueText = null!;
    public Text valueText = null!;
    public Toggle wholeNumbersToggle = null!;

    private Action<float>? _callback;
    private bool _applyingData;

    public override void Initialize(IWidgetData data)
    {
        base.Initialize(data);
        if (data is not Data description)
            return;
        _callback = description.callback;
        headerText.Value = description.textHeader;
        // Setting the range moves the value; that is not a change made by the tester.
        _applyingData = true;
        wholeNumbersToggle.SetIsOnWithoutNotify(false);
        slider.WholeNumbers = false;
        slider.MinValue = description.minValue;
        slider.MaxValue = description.maxValue;
        slider.Value = description.currentValue;
        _applyingData = false;
        minValueText.Value = description.minValue.ToString("0.0", CultureInfo.InvariantCulture);
        maxValueText.Value = description.maxValue.ToString("0.0", CultureInfo.InvariantCulture);
        ShowValue(slider.Value);
    }

    protected override void Awake()
    {
        slider.OnValueChanged += ValueChanged;
        wholeNumbersToggle.OnValueChanged += WholeNumbersChanged;
    }

    protected override void OnDestroy()
    {
        slider.OnValueChanged -= ValueChanged;
        wholeNumbersToggle.OnValueChanged -= WholeNumbersChanged;
    }

    private void ValueChanged(float value)
    {
        if (_applyingData)
            return;
        ShowValue(value);
        _callback?.Invoke(value);
    }

    private void WholeNumbersChanged(bool isOn) => slider.WholeNumbers = isOn;

    private void ShowValue(float value) => valueText.Value = value.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>A slider: the callback for its value, the header and the range with the starting value.</summary>
    public sealed class Data(Action<float>? callback, string textHeader, float minValue, float maxValue, float currentValue) : IWidgetData
    {
        public Action<float>? callback = callback;
        public string textHeader = textHeader;
        public float minValue = minValue;
        public float maxValue = maxValue;
        public float currentValue = currentValue;
    }
}
