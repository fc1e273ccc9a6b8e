namespace Module.CheatMenu;

/// <summary>Describes one widget of the cheat panel; the panel makes one widget per description, in order.</summary>
public interface IWidgetData
{
}
