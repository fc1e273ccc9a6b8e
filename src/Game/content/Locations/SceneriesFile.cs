namespace Content.Locations;

/// <summary>The content file of the locations' sceneries.</summary>
public sealed class SceneriesFile
{
    public const string Path = "Content/Sceneries";

    public SceneryEntry[] sceneries = [];
}
