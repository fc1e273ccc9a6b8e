namespace Runner.RoadElements;

/// <summary>The move a trick zone makes the runner do.</summary>
public enum TrickType
{
    Parkour = 0,
    Jump = 1,
    Slide = 2,
    SwimmingPool = 3,
}
