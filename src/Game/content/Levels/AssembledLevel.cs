using SO.LevelBuilder;

namespace Content.Levels;

/// <summary>
/// A level template as data, made by the level assembly tool from a catalogue entry's recipe: the entry itself, the
/// track's control points and every track object with its place.
/// </summary>
public sealed class AssembledLevel
{
    public LevelBuilder builder = new();
    public List<TrackPoint> path = [];

    /// <summary>Width of each lane's road.</summary>
    public float roadWidth = LevelTemplateBuilder.RoadWidth;
    public List<PlacedObject> objects = [];
}
