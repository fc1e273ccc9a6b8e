/*
 * Parses each named colour from its hex string once, when the static fields are initialised, so
 * later reads share the read-only result without parsing again.
 */
using Engine.Core;

namespace Game.Desktop.Showcase;

/// <summary>The game's palette.</summary>
internal static class Palette
{
    public static readonly Color Pink = Color.FromHex("#FF5FA2");
    public static readonly Color Magenta = Color.FromHex("#C2187A");
    public static readonly Color Lilac = Color.FromHex("#B69CFF");
    public static readonly Color Mint = Color.FromHex("#6FE3C1");
    public static readonly Color Sky = Color.FromHex("#7CC8FF");
    public static readonly Color Yellow = Color.FromHex("#FFD34D");
    public static readonly Color Coral = Color.FromHex("#FF7A6B");
    public static readonly Color Cream = Color.FromHex("#FFF4E8");
    /// <summary>
    /// The darkest entry: read as red, green, blue, 3A 23 40 is 58, 35, 64 out of 255.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#3A2340");
}
