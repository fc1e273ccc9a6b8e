namespace SO.LevelBuilder;

/// <summary>Where across the track a recipe object stands.</summary>
public enum SpawnType
{
    Unset = 0,
    Double = 1,
    Left = 2,
    Right = 3,
}
