using Engine.Core;

namespace Module.CheatMenu;

/// <summary>
/// Base of the panel's widgets. A widget template builds the widget's controls and sets their fields; the panel
/// then hands the widget its description through <see cref="Initialize"/>.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>The description last shown, if any.</summary>
    public IWidgetData? WidgetData { get; private set; }

    /// <summary>Shows <paramref name="data"/>; each widget reads the fields of its own description type.</summary>
    public virtual void Initialize(IWidgetData data) => WidgetData = data;
}
