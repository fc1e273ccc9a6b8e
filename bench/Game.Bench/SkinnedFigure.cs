/*
 * Assembles an animated figure from a bone hierarchy, one skinned mesh and a few rigid parts hung
 * on the bones. Build creates the bones from three parallel tables, has Body compute the mesh and
 * its bind poses while the bones are still at rest, and then attaches the rigid parts. From then
 * on the Swing components rotate the limb bones each frame, and both the skin and the rigid parts
 * follow. The mesh is kept in a static field and shared by later figures, so it relies on all of
 * them using the same tables.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Game.Bench;

/// <summary>
/// A runner-sized figure as the characters are drawn: one skinned body (torso, arms and legs lathed through their
/// joints, 17 bones) and rigid head, hair, eyes and shoes on its bones, its arms and legs swinging as in a run.
/// </summary>
internal static class SkinnedFigure
{
    /// <summary>
    /// Names, Parents and Offsets share one index per bone, and Build and Body also refer to bones
    /// by number, so inserting or moving an entry means updating all of those. The words "Upper",
    /// "Lower", "Leg" and the final "L" also decide how a bone swings.
    /// </summary>
    private static readonly string[] Names =
    [
        "Hips", "Spine", "Chest", "Neck", "Head", "Upper Arm L", "Lower Arm L", "Hand L", "Upper Arm R", "Lower Arm R", "Hand R",
        "Upper Leg L", "Lower Leg L", "Foot L", "Upper Leg R", "Lower Leg R", "Foot R",
    ];

    /// <summary>
    /// A parent must come before its children, since Build makes the bones in one pass and looks
    /// the parent up among those already made; -1 attaches the bone to the figure's root.
    /// </summary>
    private static readonly int[] Parents = [-1, 0, 1, 2, 3, 2, 5, 6, 2, 8, 9, 0, 11, 12, 0, 14, 15];

    /// <summary>
    /// Each offset is relative to the parent bone. Following the chain from hips to head gives 0.84
    /// + 0.04 + 0.22 + 0.25 + 0.08 = 1.43 above the root.
    /// </summary>
    private static readonly Vector3[] Offsets =
    [
        new(0f, 0.84f, 0f), new(0f, 0.04f, 0f), new(0f, 0.22f, 0f), new(0f, 0.25f, 0f), new(0f, 0.08f, 0f),
        new(-0.17f, 0.18f, 0f), new(0f, -0.265f, 0f), new(0f, -0.245f, 0f), new(0.17f, 0.18f, 0f), new(0f, -0.265f, 0f), new(0f, -0.245f, 0f),
        new(-0.085f, -0.05f, 0f), new(0f, -0.38f, 0f), new(0f, -0.36f, 0f), new(0.085f, -0.05f, 0f), new(0f, -0.38f, 0f), new(0f, -0.36f, 0f),
    ];

    private static Mesh? _body;

    public static void Build(World world, Transform root, Material skin, Material clothes)
    {
        var bones = new Transform[Names.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i] = world.CreateObject(Names[i], Parents[i] < 0 ? root : bones[Parents[i]]).Transform;
            bones[i].LocalPosition = Offsets[i];
            // Only the eight upper and lower limb bones swing. Left and right get opposite signs
            // so that they move in opposite phase.
            if (Names[i].StartsWith("Upper", StringComparison.Ordinal) || Names[i].StartsWith("Lower", StringComparison.Ordinal))
                bones[i].GameObject.AddComponent(new Swing { Side = Names[i].EndsWith('L') ? 1f : -1f, Leg = Names[i].Contains("Leg", StringComparison.Ordinal) });
        }

        // Built from the first figure's bones before any Swing has run; a later rotation would
        // otherwise be baked into the bind poses.
        _body ??= Body(bones);
        world.CreateObject("Body", root).AddComponent(new SkinnedMeshRenderer { Mesh = _body, Bones = bones, RootBone = bones[0], SharedMaterial = skin });
        Part(world, bones[4], Primitives.Sphere(0.17f, 28, 18), skin, new Vector3(0f, 0.17f, 0f));
        Part(world, bones[4], Primitives.Sphere(0.19f, 28, 14), clothes, new Vector3(0f, 0.2f, -0.02f));
        Part(world, bones[4], Primitives.Sphere(0.04f, 12, 8), clothes, new Vector3(-0.06f, 0.17f, 0.15f));
        Part(world, bones[4], Primitives.Sphere(0.04f, 12, 8), clothes, new Vector3(0.06f, 0.17f, 0.15f));
        Part(world, bones[13], Primitives.RoundedBox(new Vector3(0.1f, 0.085f, 0.225f), 0.04f), clothes, new Vector3(0f, -0.02f, 0.05f));
        Part(world, bones[16], Primitives.RoundedBox(new Vector3(0.1f, 0.085f, 0.225f), 0.04f), clothes, new Vector3(0f, -0.02f, 0.05f));
    }

    /// <summary>The body at rest, in the figure root's space: each bone's bind pose is the inverse of where it stands then.</summary>
    private static Mesh Body(Transform[] bones)
    {
        // With row vectors the product goes from bone to world to root, which cancels the place
        // where the first figure stands. The mesh therefore fits figures standing anywhere.
        var worldToRoot = bones[0].Parent!.WorldToLocalMatrix;
        var rest = bones.Select(b => b.LocalToWorldMatrix * worldToRoot).ToArray();
        var builder = new SkinBuilder();
        var torso = Primitives.Lathe(
            [new(0f, -0.13f), new(0.145f, -0.085f), new(0.16f, 0f), new(0.13f, 0.12f), new(0.122f, 0.21f), new(0.15f, 0.33f), new(0.156f, 0.42f), new(0.12f, 0.5f),
             new(0.05f, 0.54f), new(0.046f, 0.62f), new(0f, 0.66f)], 24, 0.74f, "Torso");
        // Heights are measured from the hips, where the chest bone sits at 0.04 + 0.22 = 0.26.
        // Between 0.1 and 0.26 the weight passes from spine to chest: the ring at 0.21 gets 0.11 /
        // 0.16, about 0.69, of the chest.
        builder.Add(torso, rest[0], p => p.Y < 0.1f ? BoneWeight.One(0) : p.Y < 0.26f ? BoneWeight.Blend(1, 2, (p.Y - 0.1f) / 0.16f) : p.Y < 0.52f ? BoneWeight.One(2) : BoneWeight.Blend(3, 4, (p.Y - 0.55f) / 0.08f));
        var arm = Primitives.Lathe([new(0f, -0.53f), new(0.026f, -0.51f), new(0.03f, -0.45f), new(0.039f, -0.3f), new(0.036f, -0.265f), new(0.042f, -0.15f), new(0.046f, 0f), new(0f, 0.045f)], 16, 0.95f, "Arm");
        var leg = Primitives.Lathe([new(0f, -0.76f), new(0.034f, -0.74f), new(0.04f, -0.7f), new(0.056f, -0.55f), new(0.052f, -0.4f), new(0.068f, -0.28f), new(0.09f, -0.05f), new(0f, 0.06f)], 20, 0.95f, "Leg");
        // Bone indices of each limb from top to bottom; for the legs the third one is the foot.
        // Left and right share a shape and differ only in the rest matrix that places it.
        foreach (var (upper, lower, hand, shape) in new[] { (5, 6, 7, arm), (8, 9, 10, arm), (11, 12, 13, leg), (14, 15, 16, leg) })
        {
            // Both heights repeat the offsets above: the elbow at -0.265 and the wrist at -0.265 -
            // 0.245 = -0.51, the knee at -0.38 and the ankle at -0.74. Changing a bone's length
            // means changing these too.
            var joint = shape == arm ? -0.265f : -0.38f;
            var end = shape == arm ? -0.51f : -0.74f;
            // Weights pass from upper to lower bone over 0.08 units around the joint, so it bends
            // smoothly; a vertex right at the joint gets 0.04 / 0.08, half of each.
            builder.Add(shape, rest[upper], p => p.Y > joint + 0.04f ? BoneWeight.One(upper)
                : p.Y > joint - 0.04f ? BoneWeight.Blend(upper, lower, (joint + 0.04f - p.Y) / 0.08f)
                : p.Y > end ? BoneWeight.One(lower) : BoneWeight.One(hand));
        }

        return builder.Build("Figure Body", [.. rest.Select(m => Matrix4x4.Invert(m, out var inverse) ? inverse : m)]);
    }

    private static void Part(World world, Transform bone, Mesh mesh, Material material, Vector3 position)
    {
        var part = world.CreateObject("Part", bone);
        part.Transform.LocalPosition = position;
        part.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
    }

    private sealed class Swing : Component
    {
        public float Side { get; init; }

        public bool Leg { get; init; }

        protected internal override void Update()
        {
            var phase = MathF.Sin((float)World.Time.TimeSinceStart * 9f) * Side;
            var lower = GameObject.Name.StartsWith("Lower", StringComparison.Ordinal);
            // An upper leg and the arm on its side have opposite signs, so they swing against each
            // other. Knees range from -5° to 45° and elbows from -50° to -10°, so elbows never
            // straighten fully.
            Transform.LocalRotation = Leg
                ? MathUtil.Euler(lower ? 20f + 25f * phase : -35f * phase, 0f, 0f)
                : MathUtil.Euler(lower ? -30f - 20f * phase : 40f * phase, 0f, Side * 8f);
        }
    }
}
