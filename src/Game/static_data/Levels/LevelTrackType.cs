namespace SO.LevelBuilder;

/// <summary>Whether the player runs beside an opponent (<see cref="Double"/>) or alone (<see cref="Single"/>).</summary>
public enum LevelTrackType
{
    Double = 0,
    Single = 1,
}
