/*
 * Fills the world's material library with the named colours that the furniture builders refer to
 * by string. Plain opaque colours come from the Solid table in one loop, while materials that need
 * a render mode, a glow or transparency go through Add. HomeItemTemplates.Register runs this
 * before it registers the item groups.
 */
using Engine.Core;
using Engine.Rendering;

namespace Content.Home;

/// <summary>The furniture colours and the wall and floor finishes the home items name.</summary>
public static class HomeMaterials
{
    /// <summary>
    /// These strings are both the library keys and values that builders compare, as when a sofa
    /// checks whether its cushion is Yellow, so two constants must not hold the same text.
    /// </summary>
    public const string Wood = "Home/Wood";
    public const string WoodDark = "Home/Wood Dark";
    public const string Pink = "Home/Pink";
    public const string PinkSoft = "Home/Pink Soft";
    public const string Magenta = "Home/Magenta";
    public const string Lilac = "Home/Lilac";
    public const string Mint = "Home/Mint";
    public const string Sky = "Home/Sky";
    public const string Yellow = "Home/Yellow";
    public const string Coral = "Home/Coral";
    public const string Cream = "Home/Cream";
    public const string White = "Home/White";
    public const string Ink = "Home/Ink";
    public const string Grey = "Home/Grey";
    public const string Metal = "Home/Metal";
    public const string Felt = "Home/Felt";
    public const string Leaf = "Home/Leaf";
    public const string LeafLight = "Home/Leaf Light";
    public const string Pot = "Home/Pot";
    public const string Gold = "Home/Gold";
    public const string TvScreen = "Home/Screen";
    public const string Glow = "Home/Glow";
    public const string Fire = "Home/Fire";
    public const string Mirror = "Home/Mirror";
    public const string Glass = "Home/Glass";
    public const string Marker = "Home/Marker";
    public const string MarkerRing = "Home/Marker Ring";
    public const string MarkerHighlight = "Home/Marker Highlight";
    public const string WallPink = "Home/Walls/WallPink";
    public const string FloorBrown = "Home/Floors/FloorBrown";
    public const string FloorBeige = "Home/Floors/FloorBeige";

    /// <summary>
    /// Rows here get a colour and the material's default settings. The last six names have no
    /// constant, so code that uses them must repeat the exact string.
    /// </summary>
    private static readonly (string Name, string Hex)[] Solid =
    [
        (Wood, "#D39B6E"), (WoodDark, "#8E5B43"), (Pink, "#FF7FB6"), (PinkSoft, "#FFC4DD"), (Magenta, "#C2187A"),
        (Lilac, "#B69CFF"), (Mint, "#6FE3C1"), (Sky, "#7CC8FF"), (Yellow, "#FFD34D"), (Coral, "#FF7A6B"),
        (Cream, "#FFF4E8"), (White, "#FFFFFF"), (Ink, "#3A2340"), (Grey, "#8F8A9E"), (Metal, "#CDD3DE"),
        (Felt, "#3FAF7A"), (Leaf, "#43B97F"), (LeafLight, "#8EE0B5"), (Pot, "#E58B63"), (Gold, "#F2C14E"),
        (WallPink, "#FFB0CC"), (FloorBrown, "#B67E58"), (FloorBeige, "#EAD3AE"),
        ("Home/Wall Mint", "#D9F7EE"), ("Home/Wall Lilac", "#ECE4FF"), ("Home/Wall Sky", "#DDF0FF"),
        ("Home/Floor Tiles", "#F4EBDD"), ("Home/Floor Rose", "#F6D8DF"), ("Home/Floor Grey", "#DCD8E4"),
    ];

    public static void Register(World world)
    {
        var library = AssetLibrary<Material>.Of(world);
        foreach (var (name, hex) in Solid)
            library.Add(name, new Material(name, Color.FromHex(hex)));
        // Lit materials with emission keep some brightness of their own; the values run from 0.2
        // for glass to 1 for fire.
        Add(library, TvScreen, "#2C3350", RenderMode.Lit, 0.35f);
        Add(library, Glow, "#FFF0B0", RenderMode.Lit, 0.9f);
        Add(library, Fire, "#FF8A2B", RenderMode.Lit, 1f);
        Add(library, Mirror, "#CFEFFF", RenderMode.Lit, 0.45f);
        Add(library, Glass, "#BFE6FF", RenderMode.Transparent, 0.2f, 0.55f);
        // The marker materials are unlit, so room lighting does not change their colour. Their
        // emission of 0 means that Add leaves the emission property untouched.
        Add(library, Marker, "#FFFFFF", RenderMode.TransparentUnlit, 0f, 0.85f);
        Add(library, MarkerRing, "#FF5FA2", RenderMode.TransparentUnlit, 0f);
        Add(library, "Home/Silhouette", "#3A2340", RenderMode.TransparentUnlit, 0f, 0.55f);
        Add(library, MarkerHighlight, "#FFD34D", RenderMode.TransparentUnlit, 0f, 0.7f);
    }

    /// <summary>
    /// Alpha is stored in the colour, not as a separate property, so a value below 1 needs one of
    /// the transparent modes to have a visible effect. Glass, for example, pairs 0.55 with
    /// Transparent.
    /// </summary>
    private static void Add(AssetLibrary<Material> library, string name, string hex, RenderMode mode, float emission, float alpha = 1f)
    {
        var material = new Material(name, Color.FromHex(hex).WithAlpha(alpha), mode);
        // At zero the property is not written and the material keeps its own default.
        if (emission > 0f)
            material.SetFloat(Material.EmissionProperty, emission);
        library.Add(name, material);
    }
}
