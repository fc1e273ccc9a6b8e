using Engine.Rendering;
using Engine.UI;

namespace UI.Screens.Settings;

/// <summary>One switch of the settings panel: its toggle and the icon that shows its state (switches without icons have none).</summary>
public sealed class SettingOption
{
    public Toggle? toggle;
    public Image? iconImg;
    public Sprite? onIcon;
    public Sprite? offIcon;
}
