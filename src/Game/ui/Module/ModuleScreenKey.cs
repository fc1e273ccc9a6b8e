namespace Module.Ui;

/// <summary>Screen keys the module knows by name; the game's own keys reuse "MainMenu" and "Ingame".</summary>
public static class ModuleScreenKey
{
    public const string None = "None";
    public const string MainMenu = "MainMenu";
    public const string Ingame = "Ingame";
    public const string Result = "Result";
    public const string Transition = "Transition";
    public const string Settings = "Settings";
    public const string PauseScreen = "PauseScreen";
    public const string Dialog = "Dialog";
    public const string RateUs = "RateUs";
    public const string Loading = "Loading";
}
