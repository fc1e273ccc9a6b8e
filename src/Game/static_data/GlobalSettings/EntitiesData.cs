using SO.LevelBuilder;

namespace SO.GlobalSettings;

/// <summary>The runner templates: one player template per level type, and the opponent.</summary>
public sealed class EntitiesData
{
    public List<PlayerData> playerData = [];
    public string opponentTemplate = "";

    /// <summary>The template of the first entry for <paramref name="levelType"/>, or null.</summary>
    public string? GetPlayerTemplate(LevelType levelType) => playerData.Find(p => p.levelType == levelType)?.template;
}
