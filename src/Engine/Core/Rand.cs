namespace Engine.Core;

/// <summary>
/// The one seeded random source of a world. Every random choice in engine and game goes through it,
/// so a run with the same seed and the same input plays the same.
/// </summary>
public sealed class Rand
{
#pragma warning disable CA5394 // game randomness, not security
    private System.Random _random;

    public Rand(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public float Value => (float)_random.NextDouble();

    public bool Chance(float probability) => _random.NextDouble() < probability;
#pragma warning restore CA5394
}
