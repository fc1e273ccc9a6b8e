using Engine.Core;
using Engine.Rendering;

namespace Content.Materials;

/// <summary>
/// The shared materials of the game's models, by the names configuration assets use: road and finish styles per
/// location, and the character and prop colours.
/// </summary>
public static class GameMaterials
{
    public const string RoadDefault = "Road/Pastel";
    public const string RoadTrim = "Road/Trim";
    public const string RoadLane = "Road/Lane";
    public const string Ground = "Ground/Meadow";
    public const string FinishPlatform = "Finish/Mint Platform";
    public const string FinishAccent = "Finish/Pink Accent";

    private static readonly (string Name, string Hex)[] Solid =
    [
        (RoadDefault, "#F7B8D4"), ("Road/Ice", "#CFE8FF"), ("Road/Lilac", "#D8C8FF"), ("Road/Sand", "#F3D9A8"),
        ("Road/Basalt", "#6B5A66"), ("Road/Coral", "#FFB3A6"), (RoadTrim, "#FFF4E8"),
        (Ground, "#9BE3A6"), ("Ground/Snow", "#F4F8FF"), ("Ground/Cloud", "#F3EEFF"), ("Ground/Sand", "#EBCF9B"),
        ("Ground/Rock", "#4A3B45"), ("Ground/Seabed", "#6FC9C2"),
        (FinishPlatform, "#6FE3C1"), (FinishAccent, "#FF5FA2"), ("Finish/Snow Platform", "#E6F2FF"), ("Finish/Ice Accent", "#7CC8FF"),
        ("Finish/Cloud Platform", "#FFFFFF"), ("Finish/Lilac Accent", "#B69CFF"), ("Finish/Stone Platform", "#D6CEC4"),
        ("Finish/Coral Accent", "#FF7A6B"), ("Finish/Basalt Platform", "#3E3038"), ("Finish/Ember Accent", "#FF8A2B"),
        ("Finish/Shell Platform", "#FFE9DD"), ("Finish/Teal Accent", "#3FC1C9"),
        ("Character/Skin", "#FFD7C2"), ("Character/Hair Brown", "#6B3A2E"), ("Character/Hair Blonde", "#F2C46D"),
        ("Character/Pink", "#FF5FA2"), ("Character/Magenta", "#C2187A"), ("Character/Lilac", "#B69CFF"),
        ("Character/Mint", "#6FE3C1"), ("Character/Cream", "#FFF4E8"), ("Character/Ink", "#3A2340"),
        ("Character/Denim", "#5B7BD5"), ("Character/White", "#FFFFFF"),
        ("Character/Iris Brown", "#4A2A2A"), ("Character/Iris Blue", "#3B5BA8"), ("Character/Eye White", "#FFFFFF"),
        ("Character/Eyelid", "#F9C6B3"), ("Character/Lips", "#D08A80"), ("Character/Brow", "#5A3028"),
        ("Scenery/Trunk", "#B07A5A"), ("Scenery/Leaves", "#4FC98E"), ("Scenery/Leaves Light", "#8EE0B5"),
        ("Scenery/Snow", "#FFFFFF"), ("Scenery/Ice", "#BFE3FF"), ("Scenery/Pine", "#3E9E86"), ("Scenery/Cloud", "#FFFFFF"),
        ("Scenery/Lilac", "#CBB8FF"), ("Scenery/Boulder", "#B9AFA6"), ("Scenery/Sandstone", "#E2BE86"),
        ("Scenery/Dark Rock", "#3B2E36"), ("Scenery/Coral Pink", "#FF8FA3"), ("Scenery/Coral Orange", "#FFB36B"),
        ("Scenery/Kelp", "#2FAE8F"), ("Scenery/Flower", "#FFD34D"),
        ("Home/Floor", "#F1D9C4"), ("Home/Wall", "#FFE4EE"), ("Home/Door", "#C89A78"),
    ];

    /// <summary>Adds every material to the world's material library.</summary>
    public static void Register(World world)
    {
        var library = AssetLibrary<Material>.Of(world);
        foreach (var (name, hex) in Solid)
            library.Add(name, new Material(name, Color.FromHex(hex)));
        library.Add(RoadLane, new Material(RoadLane, Color.White.WithAlpha(0.65f), RenderMode.TransparentUnlit));
        Glow(library, "Scenery/Lava", "#FF7A1A", 0.9f);
        Glow(library, "Scenery/Bubble", "#E8FBFF", 0.3f, RenderMode.Transparent, 0.55f);
        Glow(library, "Finish/Heart", "#FF5FA2", 0.25f);
    }

    /// <summary>The material of <paramref name="name"/>; a missing one is a content fault, reported by name.</summary>
    public static Material Get(World world, string name) =>
        AssetLibrary<Material>.Of(world).Get(name) ?? throw new KeyNotFoundException($"No material named \"{name}\" is registered.");

    private static void Glow(AssetLibrary<Material> library, string name, string hex, float emission, RenderMode mode = RenderMode.Lit, float alpha = 1f)
    {
        var material = new Material(name, Color.FromHex(hex).WithAlpha(alpha), mode);
        material.SetFloat(Material.EmissionProperty, emission);
        library.Add(name, material);
    }
}
