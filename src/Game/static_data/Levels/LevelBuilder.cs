using System.Numerics;
using SO.GlobalSettings;

namespace SO.LevelBuilder;

/// <summary>
/// One level of the catalogue: its description, its assembled level template, and the recipe it was assembled from
/// (<see cref="objects"/>, <see cref="objectsDistance"/>, <see cref="track"/>). The running game reads only
/// <see cref="metaData"/> and <see cref="template"/>.
/// </summary>
public sealed class LevelBuilder
{
    public LevelMetaData metaData;
    public string template = "";
    public TrackData track = new();

    /// <summary>Distance along the track before the first object (x) and between objects (y), in world units.</summary>
    public Vector2 objectsDistance = new(10f, 50f);
    public SpawnObject[] objects = [];

    /// <summary>The recipe entry at <paramref name="index"/>, or null past the end.</summary>
    public SpawnObject? GetObject(int index) => index >= 0 && index < objects.Length ? objects[index] : null;
}
