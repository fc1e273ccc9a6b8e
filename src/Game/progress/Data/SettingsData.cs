namespace Data;

/// <summary>The player's three switches; a stored text that lacks one leaves it on, as a new game has it.</summary>
public sealed class SettingsData
{
    public bool soundsOn = true;
    public bool hapticsOn = true;
    public bool musicOn = true;
}
