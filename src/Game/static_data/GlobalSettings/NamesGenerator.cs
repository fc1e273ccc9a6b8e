/*
 * Supplies a display name from a fixed list, using the random source the caller passes in.
 */
using Engine.Core;

namespace Helpers;

/// <summary>Display names for the opponent.</summary>
public static class NamesGenerator
{
    /// <summary>
    /// RandomName takes its range from Count, so entries can be added or removed without touching
    /// it, provided one remains.
    /// </summary>
    public static readonly IReadOnlyList<string> names =
    [
        "Olivia", "Emma", "Charlotte", "Amelia", "Sophia", "Isabella", "Ava", "Mia", "Evelyn", "Luna",
        "Harper", "Camila", "Sofia", "Scarlett", "Elizabeth", "Eleanor", "Emily", "Chloe", "Mila", "Violet",
        "Penelope", "Gianna", "Aria", "Abigail", "Ella", "Avery", "Hazel", "Nora", "Layla", "Lily",
    ];

    /// <summary>One of <see cref="names"/>, uniformly at random.</summary>
    public static string RandomName(Rand random) => names[random.Range(0, names.Count)];
}
