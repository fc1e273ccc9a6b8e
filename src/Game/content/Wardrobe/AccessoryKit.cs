/*
 * Adds wings, capes and neckwear to a garment being built. A method gets a mesh from b.Mesh, then
 * hangs it with b.Part or b.Pair in the space of the chest or neck bone, giving position, Euler
 * degrees and scale. Meshes are cached per world by key, so two calls whose keys print alike share
 * one mesh. The class holds no state, so pieces can be combined in any order.
 */
using System.Numerics;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe;

/// <summary>Pieces on her back and around her neck: wings, capes and collars; pearls, chokers, pendants, scarves and ties.</summary>
public static class AccessoryKit
{
    /// <summary>Two wings from the shoulder blades, swept back and up; <paramref name="bat"/> gives them a bat's scalloped edge.</summary>
    public static void Wings(GarmentBuilder b, string material, float span, bool bat = false, float lift = 18f)
    {
        // Also begins the mesh keys, so the two kinds of wing never share a mesh.
        var name = bat ? "Bat Wing" : "Feather Wing";
        var right = b.Mesh($"{name} {span:0.00} R", () => Primitives.Extrude(bat ? Outlines.BatWing(span) : Outlines.FeatherWing(span), 0.025f, name));
        // The left wing needs a mesh of its own, since b.Pair would hang the same outline on both
        // sides.
        var left = b.Mesh($"{name} {span:0.00} L", () => Primitives.Extrude(Mirror(bat ? Outlines.BatWing(span) : Outlines.FeatherWing(span)), 0.025f, name));
        // Yaw and roll change sign by hand between the sides: with lift 18 the right wing rolls by
        // 18 and the left by -18.
        b.Part(RunnerBones.Chest, name + " R", right, material, new Vector3(0.03f, 0.17f, -0.13f), new Vector3(0f, -28f, lift), sway: true);
        b.Part(RunnerBones.Chest, name + " L", left, material, new Vector3(-0.03f, 0.17f, -0.13f), new Vector3(0f, 28f, -lift), sway: true);
    }

    /// <summary>A cape from the shoulders to <paramref name="length"/> below them, with an optional high collar.</summary>
    public static void Cape(GarmentBuilder b, string material, float length, string? collar = null, string? clasp = null, float flare = 8f, float hem = 0.3f)
    {
        // Length and hem shape the outline and so are in the key; flare is only the pitch of the
        // finished part.
        b.Part(RunnerBones.Chest, "Cape", b.Mesh($"Cape {length:0.00} {hem:0.00}", () => Primitives.Extrude(Outlines.Cape(0.17f, hem, length), 0.025f, "Cape")), material, new Vector3(0f, 0.235f, -0.125f), new Vector3(flare, 0f, 0f), sway: true);
        // Collar and clasp are material names; null leaves the piece out.
        if (collar is not null)
            b.Part(RunnerBones.Chest, "High Collar", b.Mesh("High Collar", () => Primitives.Extrude(Outlines.Collar(0.2f, 0.28f), 0.02f, "Collar")), collar, new Vector3(0f, 0.2f, -0.1f), new Vector3(22f, 0f, 0f));
        if (clasp is not null)
            b.Pair(RunnerBones.Chest, RunnerBones.Chest, "Clasp", b.Mesh("Cape Clasp", () => Primitives.Sphere(0.025f, 10, 8)), clasp, new Vector3(0.11f, 0.235f, 0.06f));
    }

    /// <summary>Beads around the base of the neck, hanging lower at the front.</summary>
    public static void Beads(GarmentBuilder b, string material, float bead = 0.013f, int count = 18, float drop = 0.05f, float radius = 0.1f)
    {
        var sphere = b.Mesh($"Bead {bead:0.000}", () => Primitives.Sphere(bead, 8, 6));
        for (var i = 0; i < count; i++)
        {
            // Beads start at +x and turn towards the front; 18 of them stand 20 degrees apart.
            var a = i * 2f * MathF.PI / count;
            // Zero along the back half, so only the front beads sink. At a quarter turn it is 1,
            // which with the defaults puts a bead at y 0.195 and z 0.105.
            var front = MathF.Max(0f, MathF.Sin(a));
            b.Part(RunnerBones.Chest, "Bead " + i, sphere, material, new Vector3(MathF.Cos(a) * radius, 0.245f - front * drop, MathF.Sin(a) * radius * 0.85f + front * 0.02f));
        }
    }

    /// <summary>A band around the neck.</summary>
    public static void Choker(GarmentBuilder b, string material, float tube = 0.012f) =>
        b.Part(RunnerBones.Neck, "Choker", b.Mesh($"Choker {tube:0.000}", () => Primitives.Torus(0.05f, tube, 24, 6)), material, new Vector3(0f, 0.05f, 0f));

    /// <summary>A thin chain at the neck's base with a pendant on the chest.</summary>
    public static void Pendant(GarmentBuilder b, string chain, string stone, Mesh? pendant = null, float size = 0.03f)
    {
        b.Part(RunnerBones.Chest, "Chain", b.Mesh("Chain", () => Primitives.Torus(0.095f, 0.005f, 28, 4)), chain, new Vector3(0f, 0.22f, 0.03f), new Vector3(-30f, 0f, 0f), new Vector3(1f, 1f, 1.1f));
        // A mesh passed in replaces the ball, and size then has no effect.
        b.Part(RunnerBones.Chest, "Pendant", pendant ?? b.Mesh($"Pendant {size:0.000}", () => Primitives.Sphere(size, 8, 4)), stone, new Vector3(0f, 0.17f, 0.13f));
    }

    /// <summary>
    /// The wrap stays rigid while both tails sway. They share a mesh but are placed one by one,
    /// because they differ in material, height and angle, which b.Pair can't express.
    /// </summary>
    public static void Scarf(GarmentBuilder b, string material, string stripe)
    {
        b.Part(RunnerBones.Chest, "Scarf Wrap", b.Mesh("Scarf Wrap", () => Primitives.Torus(0.085f, 0.042f, 24, 10)), material, new Vector3(0f, 0.255f, 0f), scale: new Vector3(1f, 1.1f, 0.95f));
        var tail = b.Mesh("Scarf Tail", () => Primitives.RoundedBox(new Vector3(0.075f, 0.24f, 0.03f), 0.012f));
        b.Part(RunnerBones.Chest, "Scarf Tail L", tail, material, new Vector3(-0.045f, 0.12f, 0.14f), new Vector3(-10f, 0f, 6f), sway: true);
        b.Part(RunnerBones.Chest, "Scarf Tail R", tail, stripe, new Vector3(0.04f, 0.1f, 0.15f), new Vector3(-12f, 0f, -4f), sway: true);
    }

    public static void Tie(GarmentBuilder b, string material)
    {
        b.Part(RunnerBones.Chest, "Knot", b.Mesh("Tie Knot", () => Primitives.RoundedBox(new Vector3(0.04f, 0.035f, 0.025f), 0.01f)), material, new Vector3(0f, 0.225f, 0.115f), new Vector3(-20f, 0f, 0f));
        // Sits 0.02 in front of the knot and a little lower, so the knot overlaps its upper end.
        b.Part(RunnerBones.Chest, "Tie", b.Mesh("Tie Blade", () => Primitives.Extrude(Outlines.Tie(0.035f, 0.2f), 0.012f, "Tie")), material, new Vector3(0f, 0.21f, 0.135f), new Vector3(-8f, 0f, 0f));
    }

    /// <summary>A flat ring over the shoulders around the neck (a ruff, a jewelled collar).</summary>
    public static void Collar(GarmentBuilder b, string material, float outer, float drop = 0.07f, float y = 0.27f) =>
        b.Part(RunnerBones.Chest, "Collar", b.Mesh($"Flat Collar {outer:0.00} {drop:0.00}", () => Primitives.Lathe(
            [new(outer, y - drop - 0.012f), new(outer + 0.008f, y - drop), new(0.075f, y), new(0.065f, y + 0.01f)], 28, 0.85f, "Collar")), material, Vector3.Zero);

    /// <summary>
    /// The y scale of 0.55 squashes a thick ring into a flat ruff.
    /// </summary>
    public static void Ruff(GarmentBuilder b, string material) =>
        b.Part(RunnerBones.Chest, "Ruff", b.Mesh("Ruff", () => Primitives.Torus(0.105f, 0.05f, 16, 8)), material, new Vector3(0f, 0.265f, 0f), scale: new Vector3(1f, 0.55f, 0.9f));

    /// <summary>
    /// Negating x alone would reverse the winding of the outline, so the points are also written
    /// back to front: (0,0), (1,0), (1,1) becomes (-1,1), (-1,0), (0,0), still counter-clockwise.
    /// The input array is left as it was.
    /// </summary>
    private static Vector2[] Mirror(Vector2[] points)
    {
        var mirrored = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            mirrored[points.Length - 1 - i] = new Vector2(-points[i].X, points[i].Y);
        return mirrored;
    }
}
