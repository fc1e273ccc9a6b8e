using SO.LevelBuilder;

namespace SO.GlobalSettings;

/// <summary>One engine scene and the level types it plays.</summary>
public sealed class SceneData
{
    public string sceneName = "";
    public LevelType[] levelTypes = [];

    /// <summary>The type of level that follows one played here; <see cref="LevelType.None"/> lets the catalogue decide.</summary>
    public LevelType autoTransitionTo = LevelType.None;

    /// <summary>Finishing a level in this scene advances the level counters.</summary>
    public bool incrementIndex;
}
