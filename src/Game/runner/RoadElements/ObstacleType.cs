namespace Runner.RoadElements;

public enum ObstacleType
{
    Unset = 0,
    Kill = 1,
    Customizer = 2,
}
