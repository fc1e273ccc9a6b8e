using SO.LevelBuilder;

namespace SO.GlobalSettings;

/// <summary>The scenes table; every query takes the first matching scene in designer order.</summary>
public sealed class ScenesData
{
    public List<SceneData> scenesData = [];

    /// <summary>The scene that plays <paramref name="levelType"/>; empty text when none does.</summary>
    public string GetSceneName(LevelType levelType) => FirstListing(levelType)?.sceneName ?? "";

    public bool Incremental(LevelType levelType) =>
        scenesData.Exists(s => Array.IndexOf(s.levelTypes, levelType) >= 0 && s.incrementIndex);

    /// <summary>The automatic next type after a level of <paramref name="levelType"/>; <see cref="LevelType.Regular"/> when no scene lists it.</summary>
    public LevelType AutoTransitionTo(LevelType levelType) => FirstListing(levelType)?.autoTransitionTo ?? LevelType.Regular;

    /// <summary>The first level type of the scene named exactly <paramref name="sceneName"/>; <see cref="LevelType.Regular"/> when none matches.</summary>
    public LevelType GetLevelType(string sceneName)
    {
        var scene = scenesData.Find(s => s.sceneName == sceneName);
        return scene is { levelTypes.Length: > 0 } ? scene.levelTypes[0] : LevelType.Regular;
    }

    /// <summary>The first field the game cannot run without that is missing or empty, or null when none is.</summary>
    public string? MissingField()
    {
        if (scenesData.Count == 0)
            return nameof(scenesData);
        var empty = scenesData.FindIndex(s => string.IsNullOrEmpty(s.sceneName));
        return empty >= 0 ? $"{nameof(scenesData)}[{empty}].{nameof(SceneData.sceneName)}" : null;
    }

    private SceneData? FirstListing(LevelType levelType) => scenesData.Find(s => Array.IndexOf(s.levelTypes, levelType) >= 0);
}
