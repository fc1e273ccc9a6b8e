namespace Module.CheatMenu;

/// <summary>The object template names of the six widget kinds, as the panel's resource lists them.</summary>
public sealed class WidgetTemplates
{
    public string cheatMenuButton = "";
    public string cheatMenuInputField = "";
    public string separator = "";
    public string cheatMenuSlider = "";
    public string cheatMenuDropdown = "";
    public string cheatMenuColorPicker = "";
}
