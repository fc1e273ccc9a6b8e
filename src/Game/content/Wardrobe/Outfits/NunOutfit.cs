using Engine.Core;
using Engine.Rendering.Meshes;

namespace Content.Wardrobe.Outfits;

/// <summary>Nun: a long black habit with a white collar, a black veil with a white brow band, a wooden cross on a chain and plain black shoes.</summary>
internal static class NunOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Nun";
        Wear.Item(world, outfit, "Habit", static b =>
        {
            BodyKit.Top(b, "Black", Sleeves.Long);
            BodyKit.Skirt(b, "Black", 0.82f, 0.3f);
            AccessoryKit.Collar(b, "White", 0.13f, 0.04f);
        });
        Wear.Item(world, outfit, "Veil", static b => HeadKit.Veil(b, "Black", "White", 0.55f));
        Wear.Item(world, outfit, "Cross Pendant", static b =>
        {
            AccessoryKit.Pendant(b, "Tan", "Brown", b.Mesh("Cross", () => Primitives.Extrude(
                [new(-0.01f, 0.05f), new(0.01f, 0.05f), new(0.01f, 0.02f), new(0.03f, 0.02f), new(0.03f, 0f), new(0.01f, 0f), new(0.01f, -0.05f), new(-0.01f, -0.05f), new(-0.01f, 0f), new(-0.03f, 0f), new(-0.03f, 0.02f), new(-0.01f, 0.02f)], 0.012f, "Cross")));
        });
        Wear.Item(world, outfit, "Black Shoes", static b => FootKit.Shoe(b, "Black", "Charcoal"));
        Wear.Item(world, outfit, "Tucked Hair", static b => HeadKit.Cap(b, "Hair Brown", 0.99f));
    }
}
