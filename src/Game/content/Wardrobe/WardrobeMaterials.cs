using Engine.Core;
using Engine.Rendering;

namespace Content.Wardrobe;

/// <summary>The garments' materials ("Wardrobe/Name"): fabric colours, metals and gems that glint, light airy fabrics.</summary>
public static class WardrobeMaterials
{
    public const string Prefix = "Wardrobe/";

    private static readonly (string Name, string Hex, float Emission, float Alpha)[] All =
    [
        ("White", "#FFFFFF", 0f, 1f), ("Cream", "#FFF4E8", 0f, 1f), ("Ink", "#2B1B30", 0f, 1f), ("Black", "#1E1A24", 0f, 1f),
        ("Charcoal", "#3D3A46", 0f, 1f), ("Grey", "#8E8A99", 0f, 1f), ("Navy", "#243A73", 0f, 1f), ("Midnight", "#1A1F3D", 0f, 1f),
        ("Pink", "#FF5FA2", 0f, 1f), ("Hot Pink", "#FF2E88", 0f, 1f), ("Blush", "#FFC2DA", 0f, 1f), ("Magenta", "#C2187A", 0f, 1f),
        ("Lilac", "#B69CFF", 0f, 1f), ("Purple", "#7B3FC4", 0f, 1f), ("Plum", "#4A1D5E", 0f, 1f), ("Mint", "#6FE3C1", 0f, 1f),
        ("Teal", "#1FA5A0", 0f, 1f), ("Aqua", "#56D6E8", 0f, 1f), ("Sky", "#7CC8FF", 0f, 1f), ("Blue", "#3D6FE0", 0f, 1f),
        ("Yellow", "#FFD34D", 0f, 1f), ("Orange", "#FF9A3C", 0f, 1f), ("Coral", "#FF7A6B", 0f, 1f), ("Red", "#E8343F", 0f, 1f),
        ("Crimson", "#A3122A", 0f, 1f), ("Wine", "#5E0B26", 0f, 1f), ("Lime", "#B5E83C", 0f, 1f), ("Green", "#3DBF6E", 0f, 1f),
        ("Olive", "#5F8A3A", 0f, 1f), ("Sand", "#E9CF9E", 0f, 1f), ("Tan", "#C89A6A", 0f, 1f), ("Brown", "#7A4A33", 0f, 1f),
        ("Denim", "#5B7BD5", 0f, 1f), ("Snow", "#EEF6FF", 0f, 1f), ("Ice", "#BFE3FF", 0f, 1f),
        ("Hair Black", "#231A22", 0f, 1f), ("Hair Raven", "#2A2140", 0f, 1f), ("Hair Brown", "#6B3A2E", 0f, 1f), ("Hair Chestnut", "#8A4B2F", 0f, 1f),
        ("Hair Blonde", "#F2C46D", 0f, 1f), ("Hair Gold", "#FFD98A", 0f, 1f), ("Hair Red", "#C4472C", 0f, 1f), ("Hair Pink", "#FF8CC6", 0f, 1f),
        ("Hair Teal", "#2FB7B0", 0f, 1f), ("Hair Lilac", "#C6A8FF", 0f, 1f), ("Hair Platinum", "#F3EBDD", 0f, 1f),
        ("Snake", "#5BAA4A", 0f, 1f), ("Snake Belly", "#C8E07A", 0f, 1f), ("Scales", "#2FC4B2", 0.05f, 1f),
        ("Gold", "#FFC83D", 0.25f, 1f), ("Silver", "#D9DDE8", 0.2f, 1f), ("Pearl", "#FFF6EE", 0.15f, 1f),
        ("Sequins", "#FFB8E0", 0.35f, 1f), ("Ruby", "#FF2A55", 0.4f, 1f), ("Diamond", "#E8FBFF", 0.5f, 1f), ("Emerald", "#2EE08A", 0.35f, 1f),
        ("Sapphire", "#4A7CFF", 0.35f, 1f), ("Glow Sun", "#FFE27A", 0.6f, 0.85f), ("Glow Pink", "#FF9BD0", 0.6f, 0.85f),
        ("Glow Sky", "#9ED8FF", 0.6f, 0.85f), ("Glow Ruby", "#FF6A8A", 0.6f, 0.85f), ("Glow Lime", "#C8FF7A", 0.6f, 0.85f),
        // Light, airy fabrics, drawn opaque (a soft glow keeps them pale), so no skin shows through them in any pose.
        ("Sheer Pink", "#FFB3D3", 0.12f, 1f), ("Sheer Lilac", "#DDCCFF", 0.12f, 1f), ("Sheer Coral", "#FFAE9E", 0.12f, 1f),
        ("Smoke", "#B9A4FF", 0.2f, 1f), ("Feather", "#FFFFFF", 0.1f, 1f), ("Lens", "#CFEFFF", 0.1f, 0.45f),
    ];

    /// <summary>The mud that dirt puts on her skin and clothes: blotches of dark and light mud.</summary>
    public const string Mud = Prefix + "Mud";

    public static void Register(World world)
    {
        var library = AssetLibrary<Material>.Of(world);
        library.Add(Mud, new Material(Mud, Color.White) { MainTexture = MudTexture() });
        foreach (var (name, hex, emission, alpha) in All)
        {
            var material = new Material(Prefix + name, Color.FromHex(hex).WithAlpha(alpha), alpha < 1f ? RenderMode.Transparent : RenderMode.Lit);
            if (emission > 0f)
                material.SetFloat(Material.EmissionProperty, emission);
            library.Add(Prefix + name, material);
        }
    }

    private static Texture MudTexture()
    {
        var painter = new SpritePainter(new Texture(Mud, 64, 64));
        painter.Clear(Color.FromHex("#9C7A55"));
        var random = new Rand(11);
        for (var i = 0; i < 26; i++)
        {
            var centre = new System.Numerics.Vector2(random.Range(0f, 64f), random.Range(0f, 64f));
            painter.Circle(centre, random.Range(3f, 9f), i % 3 == 0 ? Color.FromHex("#B89A72") : Color.FromHex("#5C3E26"));
        }

        return painter.Finish();
    }
}
