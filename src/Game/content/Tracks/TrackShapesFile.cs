namespace Content.Tracks;

/// <summary>The content file of track shapes.</summary>
public sealed class TrackShapesFile
{
    public const string Path = "Content/Track Shapes";

    public TrackShapeEntry[] shapes = [];
}
