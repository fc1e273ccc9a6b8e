using System.Numerics;

namespace SO.Locations;

/// <summary>How a location restyles the road and the finish; materials by name.</summary>
public sealed class LocationChangeData
{
    public string roadMaterial = "";
    public Vector2 roadUVScale = Vector2.One;
    public string finishPlatformMaterial = "";
    public string finishAccentMaterial = "";
    public bool removeRegularRoad;
}
