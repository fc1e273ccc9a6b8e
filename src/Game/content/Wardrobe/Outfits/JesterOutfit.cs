/*
 * Registers five pieces, each from a callback that adds parts to its own builder. The suit and hat
 * are mostly assembled here from lathed, extruded and simple solid meshes, while shoes, ruff and
 * hair come from the kits. Left and right limbs share a shape and differ in material, which
 * produces the split colouring.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>Jester: a harlequin suit of red and yellow with diamond patches, a three-pointed hat with bells, curled bell shoes and a ruff.</summary>
internal static class JesterOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Jester";
        Wear.Item(world, outfit, "Motley Suit", static b =>
        {
            BodyKit.Top(b, "Red");
            BodyKit.Hips(b, "Yellow");
            // The profile runs from 0.29 below the arm bone's origin to 0.05 above it, so the
            // cloth overlaps the shoulder. The right sleeve repeats the same mesh name and
            // profile; keep the two calls alike.
            b.Part(RunnerBones.UpperArmL, "Sleeve L", b.Mesh("Jester Sleeve", () => Primitives.Lathe([new(0.05f, -0.29f), new(0.055f, -0.1f), new(0.056f, 0f), new(0.02f, 0.05f)], 16, 1f, "Sleeve")), "Yellow", Vector3.Zero);
            b.Part(RunnerBones.UpperArmR, "Sleeve R", b.Mesh("Jester Sleeve", () => Primitives.Lathe([new(0.05f, -0.29f), new(0.055f, -0.1f), new(0.056f, 0f), new(0.02f, 0.05f)], 16, 1f, "Sleeve")), "Red", Vector3.Zero);
            // The leg colours are swapped against the sleeves: red leg under yellow sleeve on the
            // left, yellow under red on the right.
            b.Part(RunnerBones.UpperLegL, "Leg L", b.Mesh("Jester Thigh", () => Primitives.Lathe([new(0.058f, -0.4f), new(0.088f, -0.12f), new(0.096f, -0.02f), new(0.08f, 0.05f)], 18, 0.95f, "Leg")), "Red", Vector3.Zero);
            b.Part(RunnerBones.UpperLegR, "Leg R", b.Mesh("Jester Thigh", () => Primitives.Lathe([new(0.058f, -0.4f), new(0.088f, -0.12f), new(0.096f, -0.02f), new(0.08f, 0.05f)], 18, 0.95f, "Leg")), "Yellow", Vector3.Zero);
            // Equal values of 0.05 leave the two-pointed star without a waist, so its four corners
            // form a diamond instead of a bow.
            var diamond = b.Mesh("Diamond Patch", () => Primitives.Extrude(Outlines.Star(0.05f, 0.05f, 2), 0.012f, "Diamond"));
            b.Part(RunnerBones.Chest, "Patch Yellow", diamond, "Yellow", new Vector3(-0.06f, 0.12f, 0.14f));
            b.Part(RunnerBones.Chest, "Patch Ink", diamond, "Ink", new Vector3(0.06f, 0.12f, 0.14f));
        });
        Wear.Item(world, outfit, "Jester Hat", static b =>
        {
            // The arc ends at 90 degrees, where the profile reaches the axis and closes the top of
            // the cap.
            b.Part(RunnerBones.Head, "Hat Cap", b.Mesh("Jester Cap", () => Primitives.Lathe(HeadKit.Arc(0.215f, -10f, 90f, 10), 28, 0.98f, "Jester Cap")), "Red", new Vector3(0f, 0.22f, -0.01f), new Vector3(-18f, 0f, 0f));
            var horn = b.Mesh("Jester Horn", () => Primitives.Cone(0.06f, 0.26f, 12));
            var bell = b.Mesh("Jester Bell", () => Primitives.Sphere(0.03f, 10, 8));
            // The side horns mirror each other through opposite x offsets and rolls, 55 and -55
            // degrees.
            b.Part(RunnerBones.Head, "Horn L", horn, "Yellow", new Vector3(-0.16f, 0.42f, -0.02f), new Vector3(0f, 0f, 55f));
            b.Part(RunnerBones.Head, "Horn R", horn, "Red", new Vector3(0.16f, 0.42f, -0.02f), new Vector3(0f, 0f, -55f));
            b.Part(RunnerBones.Head, "Horn Back", horn, "Yellow", new Vector3(0f, 0.46f, -0.14f), new Vector3(-50f, 0f, 0f));
            // Bells are placed by hand at the horn tips. Half of the 0.26 horn, leaning 55
            // degrees, reaches about 0.106 out and 0.075 up, from (-0.16, 0.42) to roughly (-0.27,
            // 0.5). If a horn's length or angle changes, its bell must be moved too.
            b.Part(RunnerBones.Head, "Bell L", bell, "Gold", new Vector3(-0.28f, 0.5f, -0.02f));
            b.Part(RunnerBones.Head, "Bell R", bell, "Gold", new Vector3(0.28f, 0.5f, -0.02f));
            b.Part(RunnerBones.Head, "Bell Back", bell, "Gold", new Vector3(0f, 0.56f, -0.27f));
        });
        Wear.Item(world, outfit, "Curly Shoes", static b =>
        {
            FootKit.Shoe(b, "Yellow", "Red");
            FootKit.CurledToes(b, "Red", "Gold");
        });
        Wear.Item(world, outfit, "Ruff Collar", static b => AccessoryKit.Ruff(b, "White"));
        Wear.Item(world, outfit, "Short Curls", static b =>
        {
            HeadKit.Cap(b, "Hair Red");
            HeadKit.Curls(b, "Hair Red", rings: 1);
        });
    }
}
