namespace SO.Locations;

/// <summary>Scenery of a level; <see cref="Unset"/> means none.</summary>
public enum LocationID
{
    Unset = 0,
    WinterForest = 1,
    LightForest = 2,
    Clouds = 3,
    Stones = 4,
    Lava = 5,
    Underwater = 6,
}
