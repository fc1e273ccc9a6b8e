using System.Globalization;
using Engine.Core;

namespace Module.CheatMenu;

/// <summary>Finds the widget template for a widget description by the description's type.</summary>
public sealed class WidgetsContainer(WidgetTemplates templates, Templates registry, Log log)
{
    public const string NoImplementationWarning = "[Module.CheatMenu] No implementation for data={0}";

    public WidgetTemplates Templates { get; } = templates;

    /// <summary>The name of the template for <paramref name="data"/>; null (with a warning) when there is none.</summary>
    public string? GetWidget(IWidgetData data)
    {
        var name = data switch
        {
            CheatMenuButton.Data => Templates.cheatMenuButton,
            CheatMenuInputField.Data => Templates.cheatMenuInputField,
            CheatMenuSeparator.Data => Templates.separator,
            CheatMenuSlider.Data => Templates.cheatMenuSlider,
            CheatMenuDropdown.Data => Templates.cheatMenuDropdown,
            CheatMenuColorPicker.Data => Templates.cheatMenuColorPicker,
            _ => null,
        };
        if (string.IsNullOrEmpty(name))
        {
            log.Warning(string.Format(CultureInfo.InvariantCulture, NoImplementationWarning, data));
            return null;
        }

        if (!registry.Has(name))
        {
            log.Warning($"[Module.CheatMenu] No object template is registered under \"{name}\" for data={data}");
            return null;
        }

        return name;
    }
}
