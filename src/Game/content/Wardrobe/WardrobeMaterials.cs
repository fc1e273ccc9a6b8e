using Content.Materials;
using Engine.Core;
using Engine.Rendering;

namespace Content.Wardrobe;

/// <summary>The garments' materials ("Wardrobe/Name"): fabric colours, metals and gems that glint, sheer fabrics (<see cref="Path"/>), and the mud dirt puts on.</summary>
public static class WardrobeMaterials
{
    public const string Prefix = "Wardrobe/";

    /// <summary>The content file of the garments' materials (named with <see cref="Prefix"/>), read like <see cref="MaterialsFile"/>.</summary>
    public const string Path = "Content/Wardrobe Materials";

    /// <summary>The mud that dirt puts on her skin and clothes: blotches of dark and light mud.</summary>
    public const string Mud = Prefix + "Mud";

    public static void Register(World world)
    {
        var library = AssetLibrary<Material>.Of(world);
        library.Add(Mud, new Material(Mud, Color.White) { MainTexture = MudTexture() });
        GameMaterials.Register(world, Path);
    }

    private static Texture MudTexture()
    {
        var painter = new SpritePainter(new Texture(Mud, 64, 64));
        painter.Clear(Color.FromHex("#9C7A55"));
        // The fixed seed makes the blotches come out the same on each run. Each blotch draws x, y
        // and then radius, so an added or reordered draw changes the whole pattern after it.
        var random = new Rand(11);
        for (var i = 0; i < 26; i++)
        {
            var centre = new System.Numerics.Vector2(random.Range(0f, 64f), random.Range(0f, 64f));
            // Every third blotch, starting with the first, is light: 9 of the 26, against 17 dark
            // ones. Later circles cover earlier ones where they overlap.
            painter.Circle(centre, random.Range(3f, 9f), i % 3 == 0 ? Color.FromHex("#B89A72") : Color.FromHex("#5C3E26"));
        }

        return painter.Finish();
    }
}
