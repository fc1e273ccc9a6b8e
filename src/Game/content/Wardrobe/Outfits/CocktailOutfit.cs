/*
 * Registers four separately named pieces under one outfit key, each with a static callback that
 * adds parts to the builder it receives. The callbacks capture nothing, so no local state passes
 * from one piece to another.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>Cocktail: a coral mini dress with a bow, stilettos, a sleek black bob and a diamond pendant.</summary>
internal static class CocktailOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Cocktail";
        Wear.Item(world, outfit, "Mini Dress", static b =>
        {
            BodyKit.Top(b, "Coral");
            BodyKit.Skirt(b, "Coral", 0.26f, 0.23f);
            // Two points of 0.05 with a 0.018 waist between them give the pinched shape of a bow,
            // and the 90 degree roll turns that outline a quarter turn on the spine.
            b.Part(RunnerBones.Spine, "Bow", b.Mesh("Dress Bow", () => Primitives.Extrude(Outlines.Star(0.05f, 0.018f, 2), 0.02f, "Bow")), "Red", new Vector3(0.06f, 0.06f, 0.115f), new Vector3(0f, 0f, 90f));
        });
        Wear.Item(world, outfit, "Stilettos", static b => FootKit.Shoe(b, "Red", "Black", heel: 0.07f, pointed: true));
        Wear.Item(world, outfit, "Sleek Bob", static b =>
        {
            HeadKit.Cap(b, "Hair Black", 1.03f);
            var side = b.Mesh("Bob Side", () => Primitives.Sphere(0.1f, 14, 10));
            // Both bone arguments are HairSlot, so the two sides hang from one bone and share a
            // single given offset. The scale turns 0.1 into 0.07, 0.11 and 0.115 along x, y and z.
            b.Pair(RunnerBones.HairSlot, RunnerBones.HairSlot, "Bob Side", side, "Hair Black", new Vector3(0.14f, 0.14f, -0.01f), scale: new Vector3(0.7f, 1.1f, 1.15f));
            b.Part(RunnerBones.HairSlot, "Bob Back", b.Mesh("Bob Back", () => Primitives.Sphere(0.19f, 18, 12)), "Hair Black", new Vector3(0f, 0.17f, -0.07f), scale: new Vector3(1.05f, 0.8f, 0.8f));
            HeadKit.Fringe(b, "Hair Black");
        });
        Wear.Item(world, outfit, "Diamond Necklace", static b => AccessoryKit.Pendant(b, "Silver", "Diamond", size: 0.035f));
    }
}
