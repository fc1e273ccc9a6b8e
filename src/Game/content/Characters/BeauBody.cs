using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Ring = Content.Characters.BodySkin.Ring;

namespace Content.Characters;

/// <summary>
/// The companion's skin, skinned over his bones as the runner's is (see <see cref="RunnerBody"/>): a broad torso from
/// the hips into the neck, arms from the shoulders through the elbows to the wrists, and legs from the hips through
/// the knees, each ring following the bones it lies across. His clothes that cover a limb use the same weights, so they
/// bend with him. Profiles are (radius, height, depth) in the space of the bone the lathe starts on.
/// </summary>
internal static class BeauBody
{
    private static readonly Ring[] Torso =
    [
        new(0f, 0f, 0.64f), new(0.12f, 0.02f, 0.64f), new(0.18f, 0.06f, 0.64f), new(0.215f, 0.13f, 0.64f), new(0.22f, 0.25f, 0.64f),
        new(0.222f, 0.38f, 0.64f), new(0.212f, 0.46f, 0.64f), new(0.17f, 0.53f, 0.66f), new(0.1f, 0.58f, 0.8f), new(0.075f, 0.61f),
        new(0.074f, 0.68f), new(0.074f, 0.74f), new(0.06f, 0.78f), new(0f, 0.8f),
    ];

    private static readonly Ring[] Arm =
    [
        new(0f, -0.6f), new(0.035f, -0.59f), new(0.045f, -0.57f), new(0.05f, -0.5f), new(0.055f, -0.4f), new(0.056f, -0.3f),
        new(0.058f, -0.25f), new(0.061f, -0.18f), new(0.062f, -0.15f), new(0.062f, -0.05f), new(0.055f, 0f), new(0.04f, 0.03f), new(0f, 0.045f),
    ];

    private static readonly Ring[] Leg =
    [
        new(0f, -0.86f), new(0.04f, -0.85f), new(0.055f, -0.82f), new(0.065f, -0.75f), new(0.07f, -0.62f), new(0.068f, -0.5f),
        new(0.072f, -0.42f), new(0.08f, -0.32f), new(0.082f, -0.27f), new(0.085f, -0.2f), new(0.085f, -0.05f), new(0.075f, 0f), new(0.05f, 0.03f), new(0f, 0.04f),
    ];

    public static readonly string[] Sides = ["L", "R"];

    /// <summary>A garment's rings over his torso from the hips up to <paramref name="to"/>, at the skin's own heights and <paramref name="gap"/> outside it.</summary>
    public static Ring[] TorsoCover(float to, float gap) => BodySkin.Cover(Torso, 0f, to, gap);

    /// <summary>A garment's rings over his arm from <paramref name="from"/> up, at the skin's own heights and <paramref name="gap"/> outside it.</summary>
    public static Ring[] ArmCover(float from, float gap) => BodySkin.Cover(Arm, from, 0.03f, gap);

    /// <summary>A garment's rings over his leg from <paramref name="from"/> up, at the skin's own heights and <paramref name="gap"/> outside it.</summary>
    public static Ring[] LegCover(float from, float gap) => BodySkin.Cover(Leg, from, 0.03f, gap);

    /// <summary>Builds his skin under <paramref name="body"/> once every bone is in place.</summary>
    public static void Build(Transform body, World world)
    {
        var skin = Skin(body);
        skin.Lathe("Hips", Torso, TorsoWeight(skin), slices: 24);
        skin.Piece("Chest", BeauModel.Mesh(world, "Shoulders", static () => Primitives.Capsule(0.1f, 0.56f, 12, 4)), new Vector3(0f, 0.17f, 0f), new Vector3(0f, 0f, 90f), new Vector3(1f, 1f, 0.85f));
        foreach (var side in Sides)
        {
            skin.Lathe("UpperArm " + side, Arm, ArmWeight(skin, side), slices: 14);
            skin.Piece("Hand " + side, BeauModel.Mesh(world, "Hand", static () => Primitives.Sphere(0.07f, 10, 8)), new Vector3(0f, -0.05f, 0.01f), scale: new Vector3(0.8f, 1.1f, 0.7f));
            skin.Lathe("UpperLeg " + side, Leg, LegWeight(skin, side), slices: 14);
        }

        skin.Finish("Skin", "Beau/Body", BeauModel.Skin);
    }

    /// <summary>A skin over his bones, found by name under <paramref name="body"/>.</summary>
    public static BodySkin Skin(Transform body) =>
        new(body, name => body.Find(name) ?? throw new InvalidOperationException($"The companion's rig has no bone \"{name}\"."),
            bone => BeauModel.Rest(bone.GameObject.Name));

    public static Func<float, BoneWeight> TorsoWeight(BodySkin skin)
    {
        int hips = skin.Bone("Hips"), spine = skin.Bone("Spine"), chest = skin.Bone("Chest"), neck = skin.Bone("Neck"), head = skin.Bone("Head");
        return y =>
            y < 0.04f ? BoneWeight.One(hips)
            : y < 0.14f ? BodySkin.Blend(hips, spine, y, 0.04f, 0.14f)
            : y < 0.32f ? BoneWeight.One(spine)
            : y < 0.42f ? BodySkin.Blend(spine, chest, y, 0.32f, 0.42f)
            : y < 0.6f ? BoneWeight.One(chest)
            : y < 0.65f ? BodySkin.Blend(chest, neck, y, 0.6f, 0.65f)
            : y < 0.71f ? BoneWeight.One(neck)
            : BodySkin.Blend(neck, head, y, 0.71f, 0.76f);
    }

    public static Func<float, BoneWeight> ArmWeight(BodySkin skin, string side)
    {
        int shoulder = skin.Bone("Shoulder " + side), upper = skin.Bone("UpperArm " + side), lower = skin.Bone("LowerArm " + side), hand = skin.Bone("Hand " + side);
        return y =>
            y > -0.03f ? BodySkin.Blend(upper, shoulder, y, -0.03f, 0.045f, 0.5f)
            : y > -0.34f ? BodySkin.Blend(lower, upper, y, -0.34f, -0.26f)
            : y > -0.55f ? BoneWeight.One(lower)
            : BodySkin.Blend(hand, lower, y, -0.6f, -0.55f);
    }

    public static Func<float, BoneWeight> LegWeight(BodySkin skin, string side)
    {
        int hips = skin.Bone("Hips"), upper = skin.Bone("UpperLeg " + side), lower = skin.Bone("LowerLeg " + side), foot = skin.Bone("Foot " + side);
        return y =>
            y > -0.05f ? BodySkin.Blend(upper, hips, y, -0.05f, 0.04f, 0.5f)
            : y > -0.46f ? BodySkin.Blend(lower, upper, y, -0.46f, -0.38f)
            : y > -0.8f ? BoneWeight.One(lower)
            : BodySkin.Blend(foot, lower, y, -0.86f, -0.8f);
    }
}
