/*
 * Registers six pieces under one outfit key, with blazer, trousers and tie separate so that each
 * has its own entry. Most shapes come from the kits; the blazer also calls the private Lapels
 * helper, which adds the collar and shirt front to the same builder.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>ManagerColour: a lime blazer over orange trousers, a sky-blue tie, pink loafers, big round glasses and a red curly bob.</summary>
internal static class ManagerColourOutfit
{
    public static void Register(World world)
    {
        const string outfit = "ManagerColour";
        Wear.Item(world, outfit, "Colour Blazer", static b =>
        {
            BodyKit.Top(b, "Lime", Sleeves.Long, bulk: 0.008f);
            // The shirt front is part of the blazer piece, so its yellow comes with the blazer and
            // not with the tie.
            Lapels(b, "Lime", "Yellow");
        });
        Wear.Item(world, outfit, "Colour Trousers", static b => BodyKit.Legs(b, "Orange", bulk: 0.01f, flare: 0.02f));
        Wear.Item(world, outfit, "Colour Tie", static b => AccessoryKit.Tie(b, "Sky"));
        Wear.Item(world, outfit, "Colour Loafers", static b =>
        {
            FootKit.Shoe(b, "Pink", "White");
            FootKit.ToeBow(b, "Yellow");
        });
        Wear.Item(world, outfit, "Round Glasses", static b => HeadKit.Glasses(b, "Purple", "Lens", 0.05f));
        Wear.Item(world, outfit, "Curly Bob", static b =>
        {
            HeadKit.Cap(b, "Hair Red", 1.04f);
            HeadKit.Curls(b, "Hair Red", rings: 1);
        });
    }

    /// <summary>
    /// Adds three parts to the chest bone at offsets that suit the long-sleeved top built just
    /// before it.
    /// </summary>
    private static void Lapels(GarmentBuilder b, string material, string shirt)
    {
        // The inner edge slants from x 0 to 0.012. With the 0.012 offsets on either side, the
        // opening widens from 0.024 at the bottom to 0.048 at the top.
        var lapel = b.Mesh("Lapel", () => Primitives.Extrude([new(0f, 0f), new(0.05f, 0.02f), new(0.03f, 0.14f), new(0.012f, 0.16f)], 0.012f, "Lapel"));
        b.Part(RunnerBones.Chest, "Lapel R", lapel, material, new Vector3(0.012f, 0.08f, 0.148f), new Vector3(-12f, 0f, 0f));
        // A half-turn about Y lets the right lapel's mesh serve on the left.
        b.Part(RunnerBones.Chest, "Lapel L", lapel, material, new Vector3(-0.012f, 0.08f, 0.148f), new Vector3(-12f, 180f, 0f));
        // The shirt's z of 0.145 is 0.003 behind the lapels, which keeps their edges in front of
        // it.
        b.Part(RunnerBones.Chest, "Shirt", b.Mesh("Shirt Front", () => Primitives.Extrude([new(-0.035f, 0f), new(0.035f, 0f), new(0.02f, 0.15f), new(-0.02f, 0.15f)], 0.01f, "Shirt")), shirt, new Vector3(0f, 0.085f, 0.145f), new Vector3(-12f, 0f, 0f));
    }
}
