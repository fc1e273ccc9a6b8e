using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Rendering.Meshes;

namespace Content.Characters;

/// <summary>
/// The runner body's meshes, built once per world: smooth lathed limbs and torso with a waist and hips, an egg-shaped
/// head, and the small face and garment shapes. Profiles are (radius, height) pairs from the bottom up.
/// </summary>
internal static class RunnerShapes
{
    public static Mesh Briefs(World world) => Get(world, "Briefs", 0.76f,
        [new(0f, -0.118f), new(0.1f, -0.112f), new(0.155f, -0.08f), new(0.172f, -0.02f), new(0.168f, 0.035f), new(0.16f, 0.06f)]);

    public static Mesh CropTop(World world) => Get(world, "Crop Top", 0.72f,
        [new(0.142f, 0.02f), new(0.16f, 0.05f), new(0.168f, 0.12f), new(0.16f, 0.18f), new(0.132f, 0.22f)]);

    /// <summary>A rounded cup; the bust sits on the chest under the top.</summary>
    public static Mesh Cup(World world) => Ellipsoid(world, "Cup", 0.066f, 0.8f);

    public static Mesh Neck(World world) => Get(world, "Neck", 1f,
        [new(0.056f, -0.04f), new(0.047f, 0.02f), new(0.046f, 0.08f), new(0.05f, 0.12f)]);

    public static Mesh Head(World world) => Get(world, "Head", 0.94f,
        [new(0f, 0f), new(0.06f, 0.006f), new(0.112f, 0.04f), new(0.15f, 0.095f), new(0.172f, 0.16f), new(0.178f, 0.22f),
         new(0.168f, 0.28f), new(0.138f, 0.33f), new(0.085f, 0.362f), new(0f, 0.372f)], slices: 28);

    public static Mesh Palm(World world) => Get(world, "Palm", 0.55f,
        [new(0f, -0.1f), new(0.03f, -0.094f), new(0.043f, -0.07f), new(0.046f, -0.04f), new(0.038f, -0.01f), new(0.026f, 0.006f), new(0f, 0.012f)]);

    /// <summary>The four fingers held together as one flat, rounded piece below the palm.</summary>
    public static Mesh Fingers(World world) => Get(world, "Fingers", 0.42f,
        [new(0f, -0.068f), new(0.02f, -0.064f), new(0.032f, -0.05f), new(0.038f, -0.025f), new(0.04f, 0f), new(0.036f, 0.01f), new(0f, 0.016f)], slices: 14);

    public static Mesh Thumb(World world) => Get(world, "Thumb", 1f,
        [new(0f, -0.05f), new(0.012f, -0.046f), new(0.016f, -0.03f), new(0.016f, 0f), new(0f, 0.008f)], slices: 10);

    public static Mesh BareFoot(World world) => Get(world, "Bare Foot", 0.45f,
        [new(0f, -0.11f), new(0.03f, -0.105f), new(0.045f, -0.05f), new(0.046f, 0.03f), new(0.035f, 0.08f), new(0f, 0.095f)]);

    public static Mesh Sneaker(World world) => MeshCache.Get(world, "Runner/Sneaker", static () => Primitives.RoundedBox(new Vector3(0.1f, 0.085f, 0.225f), 0.04f));

    public static Mesh Sole(World world) => MeshCache.Get(world, "Runner/Sole", static () => Primitives.RoundedBox(new Vector3(0.108f, 0.03f, 0.235f), 0.012f));

    public static Mesh Shoulder(World world) => MeshCache.Get(world, "Runner/Shoulder", static () => Primitives.Sphere(0.05f, 14, 10));

    public static Mesh Ear(World world) => Ellipsoid(world, "Ear", 0.034f, 0.45f);

    public static Mesh Nose(World world) => MeshCache.Get(world, "Runner/Nose", static () => Primitives.Sphere(0.019f, 10, 6));

    public static Mesh EyeWhite(World world) => Ellipsoid(world, "Eye White", 0.05f, 0.5f);

    public static Mesh Iris(World world) => Ellipsoid(world, "Iris", 0.033f, 0.4f);

    public static Mesh Glint(World world) => MeshCache.Get(world, "Runner/Glint", static () => Primitives.Sphere(0.011f, 8, 6));

    /// <summary>The upper half of a shell around the eye, open downward: the lid and the place eyeshadow goes.</summary>
    public static Mesh Eyelid(World world) => Get(world, "Eyelid", 0.55f, Arc(0.056f, 0f, 90f, 6), slices: 18);

    public static Mesh Brow(World world) => MeshCache.Get(world, "Runner/Brow", static () => Primitives.Capsule(0.011f, 0.075f, 8, 3));

    public static Mesh Lips(World world) => Ellipsoid(world, "Lips", 0.034f, 0.45f);

    /// <summary>A spherical cap covering 118 degrees down from the top: the base of every hair cut.</summary>
    public static Mesh HairCap(World world) => Get(world, "Hair Cap", 0.98f, Arc(0.198f, 0f, 118f, 12, fromTop: true), slices: 28);

    public static Mesh Fringe(World world) => Ellipsoid(world, "Fringe", 0.1f, 0.5f);

    public static Mesh HairBall(World world) => MeshCache.Get(world, "Runner/Hair Ball", static () => Primitives.Sphere(0.07f, 14, 10));

    public static Mesh HairTie(World world) => MeshCache.Get(world, "Runner/Hair Tie", static () => Primitives.Torus(0.035f, 0.012f, 14, 6));

    /// <summary>A sphere squeezed front to back (an ellipsoid of revolution about Y).</summary>
    private static Mesh Ellipsoid(World world, string name, float radius, float depth) =>
        Get(world, name, depth, Arc(radius, -90f, 90f, 8), slices: 16);

    /// <summary>Points of a circle of <paramref name="radius"/> from latitude <paramref name="from"/> to <paramref name="to"/> degrees, bottom up.</summary>
    private static Vector2[] Arc(float radius, float from, float to, int steps, bool fromTop = false)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // fromTop: "to" is measured down from the pole, so the cap runs from that latitude up to the top.
            var latitude = fromTop ? 90f - to + to * i / steps : from + (to - from) * i / steps;
            var (sin, cos) = MathF.SinCos(latitude * MathF.PI / 180f);
            points[i] = new Vector2(MathF.Max(0f, cos * radius), sin * radius);
        }

        points[steps].X = 0f;
        return points;
    }

    private static Mesh Get(World world, string name, float depth, Vector2[] profile, int slices = 20) =>
        MeshCache.Get(world, "Runner/" + name, () => Primitives.Lathe(profile, slices, depth, name));
}
