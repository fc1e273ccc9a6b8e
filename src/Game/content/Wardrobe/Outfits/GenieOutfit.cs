/*
 * Registers five pieces, each built by a callback that captures nothing. The smoke tail stands in
 * for trousers and shoes, so no leg or foot piece is registered here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>Genie: a purple bolero with golden trim, a lilac smoke tail in place of the legs, a high golden topknot, a sheer face veil and golden bangles.</summary>
internal static class GenieOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Genie";
        Wear.Item(world, outfit, "Bolero", static b =>
        {
            BodyKit.Top(b, "Purple", Sleeves.Short, crop: true);
            // Scaling z by 0.8 flattens the ring into an oval, 0.15 to the side but only 0.12 to
            // the front, to follow a chest that is wider than it is deep.
            b.Part(RunnerBones.Chest, "Trim", b.Mesh("Bolero Trim", () => Primitives.Torus(0.15f, 0.012f, 28, 6)), "Gold", new Vector3(0f, -0.03f, 0f), scale: new Vector3(1f, 1f, 0.8f));
        });
        Wear.Item(world, outfit, "Smoke Tail", static b => BodyKit.Tail(b, "Smoke", "Sheer Lilac", TailEnd.Smoke));
        Wear.Item(world, outfit, "High Topknot", static b =>
        {
            HeadKit.Cap(b, "Hair Raven");
            b.Part(RunnerBones.HairSlot, "Knot Ring", b.Mesh("Knot Ring", () => Primitives.Torus(0.045f, 0.015f, 16, 6)), "Gold", new Vector3(0f, 0.43f, -0.03f));
            // The tail starts at 0.44, just above the ring at 0.43, so the gold appears to bind
            // its root. The 150 degree pitch turns over a shape that hangs down in the pigtail
            // styles; move ring and tail together.
            HeadKit.Tail(b, "Hair Raven", "Topknot", new Vector3(0f, 0.44f, -0.03f), new Vector3(150f, 0f, 0f), 0.36f, 0.07f);
        });
        Wear.Item(world, outfit, "Face Veil", static b => HeadKit.FaceVeil(b, "Sheer Pink", "Gold"));
        Wear.Item(world, outfit, "Golden Bangles", static b =>
        {
            var bangle = b.Mesh("Bangle", () => Primitives.Torus(0.04f, 0.01f, 18, 6));
            b.Pair(RunnerBones.LowerArmL, RunnerBones.LowerArmR, "Bangle", bangle, "Gold", new Vector3(0f, -0.2f, 0f));
            // Reuses the bangle mesh 0.03 further up the forearm, under a second part name.
            b.Pair(RunnerBones.LowerArmL, RunnerBones.LowerArmR, "Bangle Two", bangle, "Gold", new Vector3(0f, -0.17f, 0f));
            // The bead string is part of this piece, so it comes with the bangles and has no entry
            // of its own.
            AccessoryKit.Beads(b, "Gold", 0.014f, 16, 0.05f);
        });
    }
}
