namespace Module.CheatMenu;

/// <summary>The cheat panel's resource: which templates build the panel, its event system and its widgets.</summary>
public sealed class CheatMenuCanvasAsset
{
    /// <summary>Resource name the panel is loaded by.</summary>
    public const string ResourceName = "CheatMenuCanvas";

    /// <summary>Object template of the panel's canvas (carrying a <see cref="CheatMenuCanvas"/>).</summary>
    public string template = "";

    /// <summary>Object template of the event system made when the scene has none.</summary>
    public string eventSystemTemplate = "";

    /// <summary>Drawing order of the panel's canvas; above every screen.</summary>
    public int sortingOrder = 5000;

    public WidgetTemplates widgetsContainer = new();
}
