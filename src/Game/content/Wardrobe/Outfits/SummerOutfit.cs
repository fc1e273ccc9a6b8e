/*
 * Registers the five garments of the Summer outfit, mixing shared kit pieces with spheres and a
 * torus that are attached directly to the chest and hip bones.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>Summer: a sun hat with a ribbon, a bikini top, a sheer coral sarong, sandals and sun-kissed beach waves.</summary>
internal static class SummerOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Summer";
        Wear.Item(world, outfit, "Sun Hat", static b => HeadKit.Hat(b, "Sand", "Coral", 0.34f, 0.1f, -10f, 0.14f));
        Wear.Item(world, outfit, "Bikini Top", static b =>
        {
            var cup = b.Mesh("Bikini Cup", () => Primitives.Sphere(0.07f, 12, 8));
            // The scale flattens the 0.07 sphere into a cup with half-sizes of about 0.071, 0.06
            // and 0.046, shallowest from front to back.
            b.Pair(RunnerBones.Chest, RunnerBones.Chest, "Cup", cup, "Coral", new Vector3(0.06f, 0.112f, 0.072f), new Vector3(0f, 15f, 0f), new Vector3(1.02f, 0.85f, 0.66f));
            // Scaling z by 0.72 turns the round ring into an oval, 0.152 to the side but about
            // 0.109 to the front, as the chest is wider than it is deep.
            b.Part(RunnerBones.Chest, "Band", b.Mesh("Bikini Band", () => Primitives.Torus(0.152f, 0.01f, 28, 6)), "Coral", new Vector3(0f, 0.08f, 0f), scale: new Vector3(1f, 1f, 0.72f));
        });
        Wear.Item(world, outfit, "Sarong", static b =>
        {
            BodyKit.Skirt(b, "Sheer Coral", 0.55f, 0.26f);
            b.Part(RunnerBones.Hips, "Knot", b.Mesh("Sarong Knot", () => Primitives.Sphere(0.035f, 10, 8)), "Coral", new Vector3(0.12f, 0.04f, 0.12f));
        });
        Wear.Item(world, outfit, "Sandals", static b => FootKit.Sandals(b, "Tan", "Yellow"));
        Wear.Item(world, outfit, "Beach Waves", static b =>
        {
            HeadKit.Cap(b, "Hair Blonde");
            HeadKit.LongHair(b, "Hair Blonde", 0.38f, wavy: true);
        });
    }
}
