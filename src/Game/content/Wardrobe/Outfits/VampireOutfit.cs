/*
 * Registers the five garments of the Vampire outfit through the shared kits, adding one gem of its
 * own to the choker; UpgradeGarments registers a crown under the same outfit name, so the two
 * strings must stay equal.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>Vampire: a crimson velvet gown, a black cape with a high standing collar, tall black boots, long raven hair and a ruby choker.</summary>
internal static class VampireOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Vampire";
        Wear.Item(world, outfit, "Velvet Gown", static b =>
        {
            BodyKit.Top(b, "Crimson", Sleeves.Long);
            BodyKit.Skirt(b, "Crimson", 0.82f, 0.36f);
            BodyKit.Belt(b, "Black", 0.07f, 0.152f, 0.016f);
        });
        Wear.Item(world, outfit, "Cape", static b => AccessoryKit.Cape(b, "Black", 1.1f, collar: "Wine", clasp: "Ruby", flare: 16f, hem: 0.36f));
        Wear.Item(world, outfit, "Boots", static b => FootKit.Boots(b, "Black", "Wine", 0.3f, heel: 0.04f));
        Wear.Item(world, outfit, "Raven Hair", static b =>
        {
            HeadKit.Cap(b, "Hair Raven");
            HeadKit.LongHair(b, "Hair Raven", 0.5f);
            HeadKit.Fringe(b, "Hair Raven", -0.8f);
        });
        Wear.Item(world, outfit, "Choker", static b =>
        {
            AccessoryKit.Choker(b, "Black", 0.014f);
            // The ruby hangs on the neck bone, 0.062 forward of it, and is a separate part from
            // the band: a change to the choker's size does not move it. Few segments, 8 by 4,
            // leave it visibly faceted.
            b.Part(RunnerBones.Neck, "Choker Ruby", b.Mesh("Choker Ruby", () => Primitives.Sphere(0.018f, 8, 4)), "Ruby", new Vector3(0f, 0.04f, 0.062f));
        });
    }
}
