namespace SO.Locations;

/// <summary>One location: its restyling and its scenery template.</summary>
public sealed class LocationData
{
    public LocationID id;
    public LocationChangeData changeData = new();
    public string template = "";
}
