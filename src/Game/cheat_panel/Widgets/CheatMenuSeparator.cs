using Engine.UI;

namespace Module.CheatMenu;

/// <summary>A section header that groups the widgets below it.</summary>
public sealed class CheatMenuSeparator : Widget
{
    public Text text = null!;

    public override void Initialize(IWidgetData data)
    {
        base.Initialize(data);
        if (data is Data description)
            text.Value = description.text;
    }

    /// <summary>A section header: its title.</summary>
    public sealed class Data(string text) : IWidgetData
    {
        public string text = text;
    }
}
