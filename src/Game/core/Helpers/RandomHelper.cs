using Engine.Core;

namespace Helpers;

/// <summary>Random choices of distinct indices, with a bounded number of redraws.</summary>
public static class RandomHelper
{
    /// <summary>Redraws allowed when a drawn index is already taken.</summary>
    public const int Redraws = 10;

    /// <summary>
    /// <paramref name="count"/> indices below <paramref name="indexes"/>: the first is always 0; each later one is drawn
    /// until it is new, at most <see cref="Redraws"/> more times, and the last draw is kept even when it repeats.
    /// Unfilled slots hold 0, so a later draw of 0 always counts as taken.
    /// </summary>
    public static int[] ArrayOfInt(int count, int indexes, Rand random)
    {
        var result = new int[Math.Max(count, 0)];
        if (count <= 1 || indexes <= 0)
            return result;
        for (var i = 1; i < count; i++)
        {
            var value = random.Range(0, indexes);
            for (var redraw = 0; redraw < Redraws && Array.IndexOf(result, value) >= 0; redraw++)
                value = random.Range(0, indexes);
            result[i] = value;
        }

        return result;
    }
}
