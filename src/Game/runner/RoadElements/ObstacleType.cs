namespace Runner.RoadElements;

/// <summary>What an obstacle does to a runner that hits it: end the run, or spoil the look through its customizer.</summary>
public enum ObstacleType
{
    Unset = 0,
    Kill = 1,
    Customizer = 2,
}
