/*
 * Registers five pieces built wholly from the shared kits, so there are no bones, meshes or
 * offsets to maintain here. Each callback only picks materials and sizes, and changes of shape
 * belong in the kits.
 */
using Engine.Core;

namespace Content.Wardrobe.Outfits;

/// <summary>Glam: a pink sequin mini dress, platform heels, big golden curls, pearls and a tiara.</summary>
internal static class GlamOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Glam";
        Wear.Item(world, outfit, "Sequin Dress", static b =>
        {
            BodyKit.Top(b, "Sequins");
            BodyKit.Skirt(b, "Sequins", 0.3f, 0.27f);
            BodyKit.Belt(b, "Gold", 0.075f, 0.152f, 0.014f);
        });
        Wear.Item(world, outfit, "Platform Heels", static b => FootKit.Shoe(b, "Hot Pink", "Gold", heel: 0.06f));
        Wear.Item(world, outfit, "Big Curls", static b =>
        {
            HeadKit.Cap(b, "Hair Gold", 1.04f);
            // Asks for three rings of curls, where the short curly styles of other outfits ask for
            // one.
            HeadKit.Curls(b, "Hair Gold", rings: 3);
            HeadKit.Fringe(b, "Hair Gold", 0.6f);
        });
        Wear.Item(world, outfit, "Pearl Necklace", static b => AccessoryKit.Beads(b, "Pearl", 0.015f, 20, 0.06f));
        Wear.Item(world, outfit, "Tiara", static b =>
        {
            HeadKit.Band(b, "Silver", 0.3f, 0.01f, -35f, 0.18f);
            // The points receive none of the band's numbers, so check that they still meet it
            // after changing its height, tilt or radius.
            HeadKit.Points(b, "Silver", "Diamond", 5, 0.06f);
        });
    }
}
