namespace SO.GlobalSettings;

/// <summary>A level's track: the spline path template the road is built along.</summary>
public sealed class TrackData
{
    public string splineTemplate = "";
    public int tilesCount = 1;
}
