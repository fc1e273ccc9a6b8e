namespace Data;

/// <summary>The player's three switches.</summary>
public sealed class SettingsData
{
    public bool soundsOn;
    public bool hapticsOn;
    public bool musicOn;
}
