using System.Numerics;

namespace Content.Tracks;

/// <summary>
/// One track shape of the content file: its way points on the ground (x, z as x, y), or a straight start followed by
/// a sideways wave.
/// </summary>
public sealed class TrackShapeEntry
{
    public string name = "";

    public Vector2[] points = [];

    public TrackWave? wave;
}
