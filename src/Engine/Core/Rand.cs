namespace Engine.Core;

/// <summary>
/// The one seeded random source of a world. Every random choice in engine and game goes through it,
/// so a run with the same seed and the same input plays the same. The sequence is the runtime's seeded
/// subtractive generator, kept here with its state so that <see cref="Reseed"/> allocates nothing (particle
/// effects reseed theirs when they are played).
/// </summary>
public sealed class Rand
{
    private const int Modulus = int.MaxValue;
    private const int SeedBase = 161803398;

    private readonly int[] _state = new int[56];
    private int _next;
    private int _nextPrime;

    public Rand(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        var state = _state;
        var mj = SeedBase - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        state[55] = mj;
        var mk = 1;
        for (var i = 1; i < 55; i++)
        {
            var ii = 21 * i % 55;
            state[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
                mk += Modulus;
            mj = state[ii];
        }

        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < 56; i++)
            {
                state[i] -= state[1 + (i + 30) % 55];
                if (state[i] < 0)
                    state[i] += Modulus;
            }
        }

        _next = 0;
        _nextPrime = 21;
    }

    /// <summary>An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            return minInclusive;
        var range = (long)maxExclusive - minInclusive;
        return range <= int.MaxValue
            ? (int)(Sample() * range) + minInclusive
            : (int)((long)(LargeRangeSample() * range) + minInclusive);
    }

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)Sample() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public float Value => (float)Sample();

    public bool Chance(float probability) => Sample() < probability;

    private double Sample() => NextSample() * (1.0 / Modulus);

    private double LargeRangeSample()
    {
        var result = NextSample();
        if (NextSample() % 2 == 0)
            result = -result;
        return (result + (int.MaxValue - 1.0)) / (2.0 * int.MaxValue - 1);
    }

    private int NextSample()
    {
        var next = _next + 1;
        var nextPrime = _nextPrime + 1;
        if (next >= 56)
            next = 1;
        if (nextPrime >= 56)
            nextPrime = 1;
        var value = _state[next] - _state[nextPrime];
        if (value == Modulus)
            value--;
        if (value < 0)
            value += Modulus;
        _state[next] = value;
        _next = next;
        _nextPrime = nextPrime;
        return value;
    }
}
