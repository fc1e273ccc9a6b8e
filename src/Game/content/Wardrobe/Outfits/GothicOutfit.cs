/*
 * Registers six pieces, each from a callback that captures nothing and adds parts to its builder.
 * The kits supply the large shapes, while the lacing, choker spikes and hat are placed here by
 * hand. Both loops number their part names, so repeated parts that share one mesh still have
 * distinct names.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>Gothic: a laced black corset, a layered black and purple tutu, platform boots, purple twin tails, a spiked choker and a tiny top hat.</summary>
internal static class GothicOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Gothic";
        Wear.Item(world, outfit, "Corset", static b =>
        {
            BodyKit.Top(b, "Black", crop: false);
            var lace = b.Mesh("Lace", () => Primitives.RoundedBox(new Vector3(0.09f, 0.008f, 0.008f), 0.003f));
            for (var i = 0; i < 5; i++)
                b.Part(RunnerBones.Spine, "Lace " + i, lace, "Purple", new Vector3(0f, 0.02f + i * 0.05f, 0.112f), new Vector3(0f, 0f, i % 2 == 0 ? 25f : -25f));
        });
        Wear.Item(world, outfit, "Tutu Skirt", static b =>
        {
            BodyKit.Skirt(b, "Black", 0.2f, 0.3f, "Tutu Top");
            BodyKit.Skirt(b, "Purple", 0.26f, 0.27f, "Tutu Under", 0.0f);
        });
        Wear.Item(world, outfit, "Platform Boots", static b => FootKit.Boots(b, "Black", "Purple", 0.26f, heel: 0.05f, cuff: 0.014f, cuffMaterial: "Silver"));
        Wear.Item(world, outfit, "Twin Tails", static b =>
        {
            HeadKit.Cap(b, "Hair Raven");
            HeadKit.Bun(b, "Hair Raven", new Vector3(-0.17f, 0.27f, -0.05f), 0.05f);
            HeadKit.Bun(b, "Hair Raven", new Vector3(0.17f, 0.27f, -0.05f), 0.05f);
            // The lilac tail starts 0.02 further out and 0.02 lower than the dark bun, so it seems
            // to grow out of it.
            HeadKit.Tail(b, "Hair Lilac", "Tail L", new Vector3(-0.19f, 0.25f, -0.06f), new Vector3(0f, 0f, -10f), 0.45f, 0.06f);
            HeadKit.Tail(b, "Hair Lilac", "Tail R", new Vector3(0.19f, 0.25f, -0.06f), new Vector3(0f, 0f, 10f), 0.45f, 0.06f);
            HeadKit.Fringe(b, "Hair Raven");
        });
        Wear.Item(world, outfit, "Spiked Choker", static b =>
        {
            AccessoryKit.Choker(b, "Black", 0.014f);
            var spike = b.Mesh("Spike", () => Primitives.Cone(0.01f, 0.03f, 6));
            for (var i = 0; i < 7; i++)
            {
                // Spreads seven spikes over the front of the neck from 27 to 153 degrees, 21
                // degrees apart. The divisor 6 is the count less one, so change it along with the
                // loop limit.
                var a = MathF.PI * (0.15f + i * 0.7f / 6f);
                // The yaw follows the spike's bearing: 63 degrees for the first, 0 for the middle
                // one at x = 0, and -63 for the last.
                b.Part(RunnerBones.Neck, "Spike " + i, spike, "Silver", new Vector3(MathF.Cos(a) * 0.064f, 0.05f, MathF.Sin(a) * 0.064f), new Vector3(90f, 90f - a * 180f / MathF.PI, 0f));
            }
        });
        Wear.Item(world, outfit, "Mini Top Hat", static b =>
        {
            b.Part(RunnerBones.Head, "Mini Brim", b.Mesh("Mini Brim", () => Primitives.Cylinder(0.11f, 0.012f, 24)), "Black", new Vector3(0.1f, 0.37f, 0.02f), new Vector3(0f, 0f, -20f));
            // The crown is shifted along the tilted axis, not straight up: 0.018 across for 0.05
            // up matches the 20 degree lean. Brim, crown and band repeat the same roll and must be
            // moved together.
            b.Part(RunnerBones.Head, "Mini Crown", b.Mesh("Mini Crown", () => Primitives.Cylinder(0.07f, 0.1f, 20)), "Black", new Vector3(0.118f, 0.42f, 0.02f), new Vector3(0f, 0f, -20f));
            // At 0.071 the ring is just wider than the 0.07 crown, so it shows around the outside.
            b.Part(RunnerBones.Head, "Mini Band", b.Mesh("Mini Band", () => Primitives.Torus(0.071f, 0.01f, 20, 6)), "Purple", new Vector3(0.105f, 0.385f, 0.02f), new Vector3(0f, 0f, -20f));
        });
    }
}
