using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Module.CheatMenu;

/// <summary>
/// Picks a colour with one 0..1 slider per channel (red, green, blue, alpha) and shows it on a swatch. Each channel
/// shows its value ("0.00").
/// </summary>
public sealed class ColorPicker : Component
{
    /// <summary>The red, green, blue and alpha sliders, in this order.</summary>
    public Slider[] channels = [];

    /// <summary>The value labels of the four channels, in the same order.</summary>
    public Text[] channelTexts = [];

    public Image swatch = null!;

    private Color _color = Color.White;
    private bool _settingSliders;

    /// <summary>The picked colour; setting it moves the sliders (channels are clamped to 0..1).</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = new Color(Math.Clamp(value.R, 0f, 1f), Math.Clamp(value.G, 0f, 1f), Math.Clamp(value.B, 0f, 1f), Math.Clamp(value.A, 0f, 1f));
            _settingSliders = true;
            for (var i = 0; i < channels.Length; i++)
                channels[i].Value = Channel(_color, i);
            _settingSliders = false;
            Show();
        }
    }

    protected override void Awake()
    {
        foreach (var slider in channels)
            slider.OnValueChanged += ChannelChanged;
        Show();
    }

    protected override void OnDestroy()
    {
        foreach (var slider in channels)
            slider.OnValueChanged -= ChannelChanged;
    }

    private void ChannelChanged(float value)
    {
        if (_settingSliders)
            return;
        _color = new Color(Read(0, _color.R), Read(1, _color.G), Read(2, _color.B), Read(3, _color.A));
        Show();
    }

    private float Read(int channel, float fallback) => channel < channels.Length ? channels[channel].Value : fallback;

    private void Show()
    {
        swatch.Color = _color;
        for (var i = 0; i < channelTexts.Length; i++)
            channelTexts[i].Value = Channel(_color, i).ToString("0.00", CultureInfo.InvariantCulture);
    }

    private static float Channel(Color color, int channel) => channel switch
    {
        0 => color.R,
        1 => color.G,
        2 => color.B,
        _ => color.A,
    };
}
