using System.Globalization;

namespace UI.Widgets;

/// <summary>
/// Per-cent labels: a whole number (halves rounded to even) followed by "%" or " %". The common values 0..100
/// are made once, so counters that tick every frame allocate nothing.
/// </summary>
public static class PercentText
{
    private const int Cached = 101;
    private static readonly string?[] TightCache = new string?[Cached];
    private static readonly string?[] SpacedCache = new string?[Cached];

    /// <summary>The value rounded to a whole number, halves to even (12.5 gives 12, 13.5 gives 14).</summary>
    public static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>"12%".</summary>
    public static string Tight(float value) => Format(Round(value), TightCache, "%");

    /// <summary>"12 %".</summary>
    public static string Spaced(float value) => Format(Round(value), SpacedCache, " %");

    private static string Format(int number, string?[] cache, string suffix)
    {
        if ((uint)number >= Cached)
            return number.ToString(CultureInfo.InvariantCulture) + suffix;
        return cache[number] ??= number.ToString(CultureInfo.InvariantCulture) + suffix;
    }
}
