using SO.LevelBuilder;

namespace SO.GlobalSettings;

/// <summary>The runner templates: one player template per level type, and the opponent.</summary>
public sealed class EntitiesData
{
    public List<PlayerData> playerData = [];
    public string opponentTemplate = "";

    /// <summary>The template of the first entry for <paramref name="levelType"/>, or null.</summary>
    public string? GetPlayerTemplate(LevelType levelType) => playerData.Find(p => p.levelType == levelType)?.template;

    /// <summary>The first field the game cannot run without that is missing or empty, or null when none is.</summary>
    public string? MissingField()
    {
        if (playerData.Count == 0)
            return nameof(playerData);
        var empty = playerData.FindIndex(p => string.IsNullOrEmpty(p.template));
        if (empty >= 0)
            return $"{nameof(playerData)}[{empty}].{nameof(PlayerData.template)}";
        return string.IsNullOrEmpty(opponentTemplate) ? nameof(opponentTemplate) : null;
    }
}
