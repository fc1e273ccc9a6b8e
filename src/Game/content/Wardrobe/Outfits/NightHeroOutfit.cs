/*
 * Registers the five garments of the NightHero outfit with a world: Register passes Wear.Item the
 * outfit name, an item name and a static callback that assembles the item on its builder through
 * the shared body, accessory, head and foot kits.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;

namespace Content.Wardrobe.Outfits;

/// <summary>NightHero: a midnight bodysuit with a moon emblem, a sweeping cape, an eye mask with ears, tall boots and a sleek ponytail.</summary>
internal static class NightHeroOutfit
{
    public static void Register(World world)
    {
        const string outfit = "NightHero";
        Wear.Item(world, outfit, "Hero Suit", static b =>
        {
            BodyKit.Top(b, "Midnight", Sleeves.Long);
            BodyKit.Legs(b, "Midnight");
            BodyKit.Belt(b, "Yellow", 0.06f, 0.17f, 0.02f);
            // Moon(0.06f) places its 17 outer and 15 inner points at x from -0.06 to about 0, so
            // the crescent lies to the left of the mesh's origin.
            BodyKit.Emblem(b, "Moon", b.Mesh("Moon Emblem", () => Primitives.Extrude(Outlines.Moon(0.06f), 0.015f, "Moon")), "Yellow", 0.13f);
        });
        Wear.Item(world, outfit, "Hero Cape", static b => AccessoryKit.Cape(b, "Midnight", 1.05f, clasp: "Yellow"));
        Wear.Item(world, outfit, "Eye Mask", static b => HeadKit.Mask(b, "Black", ears: true));
        Wear.Item(world, outfit, "Hero Boots", static b => FootKit.Boots(b, "Black", "Charcoal", 0.3f));
        Wear.Item(world, outfit, "Sleek Ponytail", static b =>
        {
            HeadKit.Cap(b, "Hair Black");
            HeadKit.Tail(b, "Hair Black", "Ponytail", new Vector3(0f, 0.33f, -0.17f), new Vector3(25f, 0f, 0f), 0.42f, 0.06f);
        });
    }
}
