namespace Content.Locations;

/// <summary>One location's scenery in the content file: its ground, sky and fog, the props beside the track and its ambience.</summary>
public sealed class SceneryEntry
{
    /// <summary>The <see cref="SO.Locations.LocationID"/> it dresses, by name.</summary>
    public string id = "";

    /// <summary>Its template is "Locations/&lt;name&gt;".</summary>
    public string name = "";

    /// <summary>The ground's material.</summary>
    public string ground = "";

    public string skyTop = "";

    public string skyHorizon = "";

    public string skyBottom = "";

    public float fogStart;

    public float fogEnd;

    /// <summary>The props scattered beside the track, by the names of <see cref="SceneryProps"/>; one named twice is picked twice as often.</summary>
    public string[] props = [];

    /// <summary>The effect that plays over it all the time; none when empty.</summary>
    public string ambience = "";
}
