/*
 * Fills a world's material library with the named materials that track objects refer to by string.
 * Plain colours come from a table, while unlit, transparent, double-sided and glowing materials
 * are built one by one in the registration method. Rainbow road colours are the exception: they
 * are not registered up front but added to the same library when first asked for. Materials belong
 * to the world they were registered in, so each world needs its own registration.
 */
using Engine.Core;
using Engine.Rendering;

namespace Content.RoadElements;

/// <summary>The materials of the track's gates, pickups, obstacles, tricks and helpers.</summary>
public static class RoadMaterials
{
    /// <summary>
    /// Each constant serves as both the library key and the material's own name. A new one also
    /// needs an entry in Solid or a line in Register, since declaring it creates no material.
    /// </summary>
    public const string Frame = "Road Element/Frame";
    public const string Panel = "Road Element/Panel";
    public const string Decal = "Road Element/Decal";
    public const string Gold = "Road Element/Gold";
    public const string GoldRim = "Road Element/Gold Rim";
    public const string Danger = "Road Element/Danger Red";
    public const string Metal = "Road Element/Metal";
    public const string Dark = "Road Element/Dark";
    public const string Stripe = "Road Element/Stripe Yellow";
    public const string Wood = "Road Element/Wood";
    public const string WoodEnd = "Road Element/Wood End";
    public const string Mud = "Road Element/Mud";
    public const string MudLight = "Road Element/Mud Light";
    public const string Stink = "Road Element/Stink Cloud";
    public const string ZombieSkin = "Road Element/Zombie Skin";
    public const string ZombieRags = "Road Element/Zombie Rags";
    public const string Wall = "Road Element/Wall";
    public const string WallTop = "Road Element/Wall Top";
    public const string Ramp = "Road Element/Ramp";
    public const string Bar = "Road Element/Bar";
    public const string Water = "Road Element/Water";
    public const string Tile = "Road Element/Tile";
    public const string Hint = "Road Element/Hint";
    public const string Horse = "Road Element/Horse";
    public const string Hoof = "Road Element/Hoof";
    public const string Mane = "Road Element/Mane";
    public const string Wing = "Road Element/Wing";
    public const string FairySkin = "Road Element/Fairy Skin";
    public const string FairyDress = "Road Element/Fairy Dress";
    public const string FairyWing = "Road Element/Fairy Wing";
    public const string Glass = "Road Element/Mirror Glass";
    public const string Bulb = "Road Element/Bulb";
    public const string Pink = "Road Element/Pink";
    public const string Lilac = "Road Element/Lilac";
    public const string Mint = "Road Element/Mint";
    public const string Sky = "Road Element/Sky";
    public const string Cloud = "Road Element/Cloud";
    public const string Belt = "Road Element/Belt";
    public const string Parcel = "Road Element/Parcel";
    public const string Egg = "Road Element/Egg";
    public const string EggSpot = "Road Element/Egg Spot";
    public const string Glow = "Road Element/Glow";
    public const string Eye = "Road Element/Eye";

    /// <summary>
    /// Materials that need only a colour and the default render mode. Some colours repeat under
    /// different names, such as Stripe and Ramp, and each name still gets a separate material, so
    /// one can be recoloured without touching the other.
    /// </summary>
    private static readonly (string Name, string Hex)[] Solid =
    [
        (Frame, "#FFFFFF"), (GoldRim, "#F2A81D"), (Danger, "#FF4D5E"), (Metal, "#D5DAE3"), (Dark, "#3A2340"),
        (Stripe, "#FFD34D"), (Wood, "#B07A5A"), (WoodEnd, "#E8C597"), (Mud, "#6E4A30"), (MudLight, "#8E6443"),
        (ZombieSkin, "#9FD89A"), (ZombieRags, "#7E6BA8"), (Wall, "#B69CFF"), (WallTop, "#D9CCFF"), (Ramp, "#FFD34D"),
        (Bar, "#FF5FA2"), (Tile, "#FFFFFF"), (Horse, "#FFFFFF"), (Hoof, "#F2C46D"), (Mane, "#FF9CCB"), (Wing, "#F4F0FF"),
        (FairySkin, "#FFD7C2"), (FairyDress, "#B69CFF"), (Pink, "#FF5FA2"), (Lilac, "#B69CFF"), (Mint, "#6FE3C1"),
        (Sky, "#7CC8FF"), (Cloud, "#FFFFFF"), (Belt, "#4A3B55"), (Parcel, "#FFB36B"), (Egg, "#FFF4E8"), (EggSpot, "#6FE3C1"),
        (Eye, "#3A2340"),
    ];

    /// <summary>
    /// Adds the table first, then the materials that need a render mode, alpha, double-sided
    /// drawing or emission. No name appears in both groups, so a material moved out of the table
    /// must also be deleted there.
    /// </summary>
    public static void Register(World world)
    {
        var library = AssetLibrary<Material>.Of(world);
        foreach (var (name, hex) in Solid)
            library.Add(name, new Material(name, Color.FromHex(hex)));
        library.Add(Panel, new Material(Panel, Color.White, RenderMode.Unlit));
        // Transparent so that the surface behind an icon shows around it, and unlit so that
        // shading does not darken the picture.
        library.Add(Decal, new Material(Decal, Color.White, RenderMode.TransparentUnlit) { DoubleSided = true });
        // The alpha in the colour goes together with a transparent render mode, here and in the
        // materials below; change them as a pair.
        library.Add(Hint, new Material(Hint, Color.White.WithAlpha(0.9f), RenderMode.TransparentUnlit));
        library.Add(Water, new Material(Water, Color.FromHex("#7CC8FF").WithAlpha(0.7f), RenderMode.Transparent));
        library.Add(Stink, new Material(Stink, Color.FromHex("#A8D45A").WithAlpha(0.6f), RenderMode.Transparent));
        library.Add(FairyWing, new Material(FairyWing, Color.FromHex("#CFF6FF").WithAlpha(0.6f), RenderMode.Transparent) { DoubleSided = true });
        // The last argument is the emission strength, which ranges here from 0.25 for gold to 0.9
        // for bulbs.
        library.Add(Glass, Glowing(Glass, "#CFEFFF", 0.35f));
        library.Add(Bulb, Glowing(Bulb, "#FFF1A8", 0.9f));
        library.Add(Gold, Glowing(Gold, "#FFD34D", 0.25f));
        library.Add(Glow, Glowing(Glow, "#FFF4E8", 0.6f));
    }

    /// <summary>The material of one band of the rainbow road, made on first use.</summary>
    public static Material Rainbow(World world, Color color)
    {
        var library = AssetLibrary<Material>.Of(world);
        // The colour's text form is the key, so bands of equal colour share one material, and
        // changing the returned object changes all of them. Every new colour adds an entry that
        // this class never removes, so pass a fixed set of colours rather than one that varies
        // each frame.
        var name = $"Road Element/Rainbow {color}";
        if (library.Get(name) is { } found)
            return found;
        var material = new Material(name, color);
        // Emission is set before the material enters the library, so a later lookup finds it
        // complete.
        material.SetFloat(Material.EmissionProperty, 0.2f);
        return library.Add(name, material);
    }

    /// <summary>
    /// Builds a material in the default render mode with emission set, but does not store it; the
    /// caller adds it to the library under the same name.
    /// </summary>
    private static Material Glowing(string name, string hex, float emission)
    {
        var material = new Material(name, Color.FromHex(hex));
        material.SetFloat(Material.EmissionProperty, emission);
        return material;
    }
}
