using System.Globalization;

namespace Infrastructure.Services.Money;

/// <summary>The money text of every money counter.</summary>
public static class MoneyFormat
{
    private static readonly string[] Suffixes = ["K", "M", "B", "T"];

    /// <summary>
    /// Below 1000 the whole number (one decimal between 0 and 1: 0.5); from 1000 on at most two decimals and a
    /// suffix: 1.5K, 2.35M, 12K. The suffixes end at T, so 10^15 and more count in trillions (1500T).
    /// </summary>
    public static string ToUiFormat(this float value)
    {
        double number = value;
        if (Math.Round(number, MidpointRounding.AwayFromZero) < 1000)
        {
            return number is > 0 and < 1
                ? Math.Round(number, 1, MidpointRounding.AwayFromZero).ToString("0.0", CultureInfo.InvariantCulture)
                : Math.Round(number, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture);
        }

        var divisions = 0;
        // Dividing again when the rounded figure reaches 1000 keeps 999 999 from showing as 1000K.
        do
        {
            number /= 1000;
            divisions++;
        }
        while (divisions < Suffixes.Length && Math.Round(number, 2, MidpointRounding.AwayFromZero) >= 1000);

        return Math.Round(number, 2, MidpointRounding.AwayFromZero).ToString("0.##", CultureInfo.InvariantCulture) + Suffixes[divisions - 1];
    }
}
