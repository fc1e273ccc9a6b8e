using SO.LevelBuilder;

namespace SO.GlobalSettings;

/// <summary>The player template used in levels of one type.</summary>
public sealed class PlayerData
{
    public LevelType levelType;
    public string template = "";
}
