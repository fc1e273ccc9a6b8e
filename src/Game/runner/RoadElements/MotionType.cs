namespace Runner.RoadElements;

/// <summary>Whether a <see cref="Motioner"/> lets its mover travel.</summary>
public enum MotionType
{
    Static = 0,
    Dynamic = 1,
}
