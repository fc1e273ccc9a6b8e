namespace Runner.RoadElements;

/// <summary>The side a <see cref="Motioner"/> starts its motion towards.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
}
