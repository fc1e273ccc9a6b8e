using Engine.Core;

namespace UI.Style;

/// <summary>The game's colours: one palette for every screen, panel and label.</summary>
public static class UiPalette
{
    public static readonly Color Pink = Color.FromHex("#FF5FA2");
    public static readonly Color Magenta = Color.FromHex("#C2187A");
    public static readonly Color Lilac = Color.FromHex("#B69CFF");
    public static readonly Color Mint = Color.FromHex("#6FE3C1");
    public static readonly Color Sky = Color.FromHex("#7CC8FF");
    public static readonly Color Yellow = Color.FromHex("#FFD34D");
    public static readonly Color Coral = Color.FromHex("#FF7A6B");
    public static readonly Color Cream = Color.FromHex("#FFF4E8");
    public static readonly Color Ink = Color.FromHex("#3A2340");
    public static readonly Color White = Color.White;

    /// <summary>The darker gold edge of coins.</summary>
    public static readonly Color CoinRim = Color.FromHex("#F2A81D");

    /// <summary>Wrong-gate red, also used for destructive buttons.</summary>
    public static readonly Color Wrong = Color.FromHex("#FF4D5E");

    /// <summary>Translucent ink behind modal cards.</summary>
    public static readonly Color Backdrop = Ink.WithAlpha(0.55f);

    /// <summary>Soft drop shadow under cards and buttons.</summary>
    public static readonly Color Shadow = Ink.WithAlpha(0.28f);

    /// <summary>Track of progress bars and empty slots.</summary>
    public static readonly Color Track = Ink.WithAlpha(0.12f);
}
