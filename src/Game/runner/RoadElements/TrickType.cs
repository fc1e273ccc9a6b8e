namespace Runner.RoadElements;

public enum TrickType
{
    Parkour = 0,
    Jump = 1,
    Slide = 2,
    SwimmingPool = 3,
}
