/*
 * Registers six pieces under one outfit key, each with a callback that fills the builder it is
 * handed. Top and trousers are separate pieces, and the belt belongs to the trousers, so it comes
 * with them and not with the top.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>DesertPrincess: a jewelled crop top, flowing harem trousers, a golden circlet with a jewel, a golden collar, pointed slippers and a long dark braid.</summary>
internal static class DesertPrincessOutfit
{
    public static void Register(World world)
    {
        const string outfit = "DesertPrincess";
        Wear.Item(world, outfit, "Jewelled Top", static b =>
        {
            BodyKit.Top(b, "Sapphire", Sleeves.Short, crop: true);
            BodyKit.Emblem(b, "Jewel", b.Mesh("Top Jewel", () => Primitives.Sphere(0.025f, 8, 6)), "Gold", 0.05f);
        });
        Wear.Item(world, outfit, "Harem Pants", static b =>
        {
            BodyKit.Legs(b, "Sheer Lilac", bulk: 0.035f);
            // The belt's 0.185 goes with the 0.035 bulk of the trousers beneath it; change one and
            // the other needs checking, or cloth may show through the gold.
            BodyKit.Belt(b, "Gold", 0.07f, 0.185f, 0.02f);
        });
        Wear.Item(world, outfit, "Golden Circlet", static b =>
        {
            HeadKit.Band(b, "Gold", 0.25f, 0.012f, -18f, 0.186f);
            // The jewel has its own fixed position, so moving or resizing the band does not carry
            // it along. Its z of 0.18 lies close to the band's 0.186, and the scale makes it
            // taller than wide: 0.035 against 0.025.
            b.Part(RunnerBones.Head, "Brow Jewel", b.Mesh("Brow Jewel", () => Primitives.Sphere(0.025f, 8, 4)), "Ruby", new Vector3(0f, 0.27f, 0.18f), scale: new Vector3(1f, 1.4f, 0.7f));
        });
        Wear.Item(world, outfit, "Golden Collar", static b => AccessoryKit.Collar(b, "Gold", 0.16f, 0.06f));
        Wear.Item(world, outfit, "Pointed Slippers", static b => FootKit.Shoe(b, "Gold", "Sapphire", pointed: true));
        Wear.Item(world, outfit, "Long Braid", static b =>
        {
            HeadKit.Cap(b, "Hair Black");
            HeadKit.Braid(b, "Hair Black", "Braid", new Vector3(0f, 0.2f, -0.2f), 0.5f, new Vector3(12f, 0f, 0f));
            HeadKit.Fringe(b, "Hair Black");
        });
    }
}
