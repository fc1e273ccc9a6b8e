namespace Engine.UI;

/// <summary>Layer numbers the UI uses.</summary>
public static class UiLayers
{
    /// <summary>The built-in "UI" layer every canvas object is put on.</summary>
    public const int Ui = 5;
}
