/*
 * Registers five pieces, each built by a callback on its own builder. Jacket, shirt front and
 * trousers form a single piece, while the tie is separate. The private Lapels helper completes the
 * jacket, and the headset is assembled here from simple meshes fixed to the head bone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>Manager: a charcoal trouser suit with lapels, a silk tie, loafers, a sleek side part and a headset.</summary>
internal static class ManagerOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Manager";
        Wear.Item(world, outfit, "Power Suit", static b =>
        {
            BodyKit.Top(b, "Charcoal", Sleeves.Long, bulk: 0.008f);
            Lapels(b, "Charcoal", "White");
            // The trousers use the jacket's 0.008 bulk and belong to the same piece, so the suit
            // comes as a whole.
            BodyKit.Legs(b, "Charcoal", bulk: 0.008f, flare: 0.01f);
        });
        Wear.Item(world, outfit, "Silk Tie", static b => AccessoryKit.Tie(b, "Crimson"));
        Wear.Item(world, outfit, "Loafers", static b =>
        {
            FootKit.Shoe(b, "Brown", "Black");
            FootKit.ToeBow(b, "Gold");
        });
        Wear.Item(world, outfit, "Side Part", static b =>
        {
            HeadKit.Cap(b, "Hair Chestnut");
            HeadKit.Fringe(b, "Hair Chestnut", -1f);
            HeadKit.LongHair(b, "Hair Chestnut", 0.2f);
        });
        Wear.Item(world, outfit, "Headset", static b =>
        {
            var link = b.Mesh("Headset Link", () => Primitives.Sphere(0.016f, 8, 6));
            // The limit is inclusive: 13 links cover the half circle in 15 degree steps, so both
            // ends get one. Link 0 is at (0.195, 0.2), link 6 at the top at (0, 0.39), and link 12
            // at (-0.195, 0.2).
            for (var i = 0; i <= 12; i++)
            {
                var a = MathF.PI * i / 12f;
                b.Part(RunnerBones.Head, "Band " + i, link, "Ink", new Vector3(MathF.Cos(a) * 0.195f, 0.2f + MathF.Sin(a) * 0.19f, -0.02f));
            }

            // The 90 degree roll lays the cylinder's axis across the head, so its flat faces point
            // sideways. Its x of 0.19 nearly matches the band's ends at 0.195.
            b.Pair(RunnerBones.Head, RunnerBones.Head, "Ear Cup", b.Mesh("Ear Cup", () => Primitives.Cylinder(0.05f, 0.03f, 16)), "Ink", new Vector3(0.19f, 0.17f, 0f), new Vector3(0f, 0f, 90f));
            // Pitched to run front to back, the 0.14 arm centred at z 0.07 reaches to z 0.14,
            // which is where the microphone is placed. Change its length and the microphone must
            // move.
            b.Part(RunnerBones.Head, "Mic Arm", b.Mesh("Mic Arm", () => Primitives.Capsule(0.008f, 0.14f, 6, 3)), "Ink", new Vector3(0.185f, 0.12f, 0.07f), new Vector3(90f, 0f, 0f));
            b.Part(RunnerBones.Head, "Mic", b.Mesh("Mic", () => Primitives.Sphere(0.02f, 8, 6)), "Charcoal", new Vector3(0.175f, 0.11f, 0.14f));
        });
    }

    /// <summary>
    /// Puts the jacket's collar and shirt front on the chest bone, in the two materials the caller
    /// chooses.
    /// </summary>
    private static void Lapels(GarmentBuilder b, string material, string shirt)
    {
        // ManagerColourOutfit uses the same mesh name with the same outline; keep the two alike,
        // or give a changed shape its own name.
        var lapel = b.Mesh("Lapel", () => Primitives.Extrude([new(0f, 0f), new(0.05f, 0.02f), new(0.03f, 0.14f), new(0.012f, 0.16f)], 0.012f, "Lapel"));
        b.Part(RunnerBones.Chest, "Lapel R", lapel, material, new Vector3(0.012f, 0.08f, 0.148f), new Vector3(-12f, 0f, 0f));
        b.Part(RunnerBones.Chest, "Lapel L", lapel, material, new Vector3(-0.012f, 0.08f, 0.148f), new Vector3(-12f, 180f, 0f));
        // The panel narrows from 0.07 at the bottom to 0.04 at the top and lies 0.003 behind the
        // lapels.
        b.Part(RunnerBones.Chest, "Shirt", b.Mesh("Shirt Front", () => Primitives.Extrude([new(-0.035f, 0f), new(0.035f, 0f), new(0.02f, 0.15f), new(-0.02f, 0.15f)], 0.01f, "Shirt")), shirt, new Vector3(0f, 0.085f, 0.145f), new Vector3(-12f, 0f, 0f));
    }
}
