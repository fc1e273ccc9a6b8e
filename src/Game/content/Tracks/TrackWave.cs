namespace Content.Tracks;

/// <summary>A track of <see cref="length"/> metres: straight for <see cref="lead"/>, then a sideways wave.</summary>
public sealed class TrackWave
{
    public float length;

    public float lead;

    public float amplitude;

    public float wavelength;
}
