/*
 * Registers five pieces, each from a callback that captures nothing. The fish tail replaces legs
 * and shoes, so no piece for either is registered. Shells, strap and starfish are meshes made
 * here, and the rest comes from the kits.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>Mermaid: a shell top, a teal fish tail in place of the legs, long ocean-blue waves, a starfish clip and a pearl strand.</summary>
internal static class MermaidOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Mermaid";
        Wear.Item(world, outfit, "Shell Top", static b =>
        {
            // The quarter arc from 0 to 90 degrees closes at the axis, giving a dome; ten segments
            // around keep it faceted.
            var shell = b.Mesh("Shell", () => Primitives.Lathe(HeadKit.Arc(0.07f, 0f, 90f, 6), 10, 0.7f, "Shell"));
            // The 80 degree pitch tips the dome from facing up to facing almost straight forward.
            b.Pair(RunnerBones.Chest, RunnerBones.Chest, "Shell", shell, "Lilac", new Vector3(0.06f, 0.112f, 0.09f), new Vector3(80f, 15f, 0f));
            b.Part(RunnerBones.Chest, "Shell Strap", b.Mesh("Shell Strap", () => Primitives.Torus(0.16f, 0.01f, 28, 6)), "Pearl", new Vector3(0f, 0.11f, 0f), scale: new Vector3(1f, 1f, 0.74f));
        });
        Wear.Item(world, outfit, "Fish Tail", static b =>
        {
            BodyKit.Tail(b, "Scales", "Aqua", TailEnd.Fin);
            // The belt is part of the tail piece, so it covers the waist only when the tail is
            // worn.
            BodyKit.Belt(b, "Pearl", 0.06f, 0.172f, 0.012f);
        });
        Wear.Item(world, outfit, "Ocean Waves", static b =>
        {
            HeadKit.Cap(b, "Hair Teal");
            HeadKit.LongHair(b, "Hair Teal", 0.5f, wavy: true);
            HeadKit.Fringe(b, "Hair Teal", 0.5f);
        });
        Wear.Item(world, outfit, "Starfish Clip", static b =>
            b.Part(RunnerBones.Head, "Starfish", b.Mesh("Starfish", () => Primitives.Extrude(Outlines.Star(0.07f, 0.03f), 0.025f, "Starfish")), "Coral", new Vector3(0.16f, 0.3f, 0.03f), new Vector3(0f, 70f, 0f)));
        Wear.Item(world, outfit, "Pearl Strand", static b => AccessoryKit.Beads(b, "Pearl", 0.012f, 22, 0.04f));
    }
}
