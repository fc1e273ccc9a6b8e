namespace SO.Locations;

/// <summary>Every location.</summary>
public sealed class LocationStorage
{
    public List<LocationData> locations = [];

    /// <summary>The first location of <paramref name="id"/>, or null.</summary>
    public LocationData? GetData(LocationID id) => locations.Find(l => l.id == id);
}
