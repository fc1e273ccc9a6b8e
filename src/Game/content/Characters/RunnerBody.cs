using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;
using Ring = Content.Characters.BodySkin.Ring;

namespace Content.Characters;

/// <summary>
/// The runner's skin as two skinned surfaces over her bones: the upper body (torso from the hips into the neck, arms
/// from the shoulder caps to the hands with a thumb and grouped fingers) and the legs (hip to ankle), apart so a tail
/// can take the legs' place. Each ring of a lathe follows the bones it lies across, blended over a short band at every
/// joint, so nothing parts when she bends or a gate grows a limb: the neck and waist stretch when the head or chest
/// is lifted. Profiles are (radius, height, depth) in the space of the bone the lathe starts on, from the bottom up.
/// Garments that bend use the same weights (<see cref="TorsoWeight"/>, <see cref="ArmWeight"/>, <see cref="LegWeight"/>),
/// so a sleeve or a trouser leg moves exactly as the skin under it.
/// </summary>
internal static class RunnerBody
{
    public const string UpperBody = "Body Skin";
    public const string Legs = "Legs";

    private static readonly Ring[] Torso =
    [
        new(0f, -0.13f, 0.74f), new(0.09f, -0.125f, 0.74f), new(0.145f, -0.085f, 0.74f), new(0.162f, -0.02f, 0.74f), new(0.158f, 0.03f, 0.74f),
        new(0.146f, 0.07f, 0.73f), new(0.132f, 0.11f, 0.72f), new(0.121f, 0.15f, 0.72f), new(0.122f, 0.2f, 0.72f), new(0.134f, 0.25f, 0.71f),
        new(0.15f, 0.31f, 0.7f), new(0.158f, 0.38f, 0.7f), new(0.15f, 0.44f, 0.7f), new(0.12f, 0.485f, 0.72f), new(0.075f, 0.51f, 0.85f),
        new(0.055f, 0.53f), new(0.047f, 0.56f), new(0.046f, 0.59f), new(0.048f, 0.62f), new(0.04f, 0.65f), new(0f, 0.67f),
    ];

    private static readonly Ring[] Arm =
    [
        new(0f, -0.53f, 0.92f), new(0.02f, -0.524f, 0.92f), new(0.025f, -0.51f, 0.92f), new(0.029f, -0.49f, 0.92f), new(0.033f, -0.43f, 0.92f),
        new(0.037f, -0.36f, 0.92f), new(0.039f, -0.3f, 0.92f), new(0.037f, -0.265f, 0.92f), new(0.038f, -0.235f, 0.92f), new(0.04f, -0.17f, 0.92f),
        new(0.0425f, -0.12f, 0.92f), new(0.044f, -0.09f, 0.92f), new(0.046f, -0.03f, 0.92f), new(0.045f, 0f, 0.92f), new(0.04f, 0.025f, 0.92f), new(0.028f, 0.04f, 0.92f), new(0f, 0.047f, 0.92f),
    ];

    private static readonly Ring[] Leg =
    [
        new(0f, -0.77f, 0.95f), new(0.028f, -0.762f, 0.95f), new(0.033f, -0.74f, 0.95f), new(0.036f, -0.71f, 0.95f), new(0.045f, -0.65f, 0.95f),
        new(0.055f, -0.58f, 0.95f), new(0.056f, -0.49f, 0.95f), new(0.051f, -0.42f, 0.95f), new(0.05f, -0.38f, 0.95f), new(0.054f, -0.34f, 0.95f),
        new(0.062f, -0.29f, 0.95f), new(0.072f, -0.22f, 0.95f), new(0.0786f, -0.16f, 0.95f), new(0.083f, -0.12f, 0.95f), new(0.09f, -0.03f, 0.95f), new(0.085f, 0.02f, 0.95f),
        new(0.07f, 0.05f, 0.95f), new(0f, 0.065f, 0.95f),
    ];

    /// <summary>
    /// A garment's rings over the arm from <paramref name="from"/> up to the shoulder cap, at the skin's own heights (so
    /// they bend exactly as the skin under them) and <paramref name="gap"/> outside it.
    /// </summary>
    public static Ring[] ArmCover(float from, float gap) => BodySkin.Cover(Arm, from, 0.042f, gap);

    /// <summary>A garment's rings over the leg from <paramref name="from"/> up to the hip, at the skin's heights and <paramref name="gap"/> outside it.</summary>
    public static Ring[] LegCover(float from, float gap) => BodySkin.Cover(Leg, from, 0.055f, gap);

    /// <summary>Builds both surfaces under <paramref name="body"/>, whose bones must all be in place.</summary>
    public static void Build(Transform body, string skin)
    {
        var world = body.GameObject.World;
        Transform Find(string name) => body.Find(name) ?? throw new InvalidOperationException($"The runner rig has no bone \"{name}\".");

        var upper = new BodySkin(body, Find);
        upper.Lathe(RunnerBones.Hips, Torso, TorsoWeight(upper), slices: 24);
        foreach (var left in new[] { true, false })
        {
            var side = left ? -1f : 1f;
            var hand = left ? RunnerBones.HandL : RunnerBones.HandR;
            upper.Lathe(left ? RunnerBones.UpperArmL : RunnerBones.UpperArmR, Arm, ArmWeight(upper, left), slices: 16);
            upper.Piece(left ? RunnerBones.ShoulderL : RunnerBones.ShoulderR, RunnerShapes.Shoulder(world), new Vector3(side * 0.025f, -0.01f, 0f));
            upper.Piece(hand, RunnerShapes.Palm(world), new Vector3(0f, -0.01f, 0f), new Vector3(0f, side * -90f, 0f));
            upper.Piece(hand, RunnerShapes.Fingers(world), new Vector3(0f, -0.1f, 0.004f), new Vector3(0f, side * -90f, side * 10f));
            upper.Piece(hand, RunnerShapes.Thumb(world), new Vector3(-side * 0.005f, -0.035f, 0.03f), new Vector3(-25f, 0f, 0f));
        }

        upper.Finish(UpperBody, "Runner/Upper Body", skin);

        var legs = new BodySkin(body, Find);
        foreach (var left in new[] { true, false })
            legs.Lathe(left ? RunnerBones.UpperLegL : RunnerBones.UpperLegR, Leg, LegWeight(legs, left));
        legs.Finish(Legs, "Runner/Legs", skin);
    }

    /// <summary>Bones of a point of the torso by its height above the hips: hips, spine, chest, neck, head, blended between.</summary>
    public static Func<float, BoneWeight> TorsoWeight(BodySkin skin)
    {
        int hips = skin.Bone(RunnerBones.Hips), spine = skin.Bone(RunnerBones.Spine), chest = skin.Bone(RunnerBones.Chest);
        int neck = skin.Bone(RunnerBones.Neck), head = skin.Bone(RunnerBones.Head);
        return y =>
            y < 0f ? BoneWeight.One(hips)
            : y < 0.09f ? BodySkin.Blend(hips, spine, y, 0f, 0.09f)
            : y < 0.19f ? BoneWeight.One(spine)
            : y < 0.29f ? BodySkin.Blend(spine, chest, y, 0.19f, 0.29f)
            : y < 0.49f ? BoneWeight.One(chest)
            : y < 0.54f ? BodySkin.Blend(chest, neck, y, 0.49f, 0.54f)
            : y < 0.58f ? BoneWeight.One(neck)
            : BodySkin.Blend(neck, head, y, 0.58f, 0.62f);
    }

    /// <summary>
    /// Bones of a point of an arm by its height on the upper arm bone: the top stays partly with the shoulder, so the cap
    /// rounds over as she lifts her arm; the elbow and the wrist blend over short bands.
    /// </summary>
    public static Func<float, BoneWeight> ArmWeight(BodySkin skin, bool left)
    {
        int shoulder = skin.Bone(left ? RunnerBones.ShoulderL : RunnerBones.ShoulderR), upperArm = skin.Bone(left ? RunnerBones.UpperArmL : RunnerBones.UpperArmR);
        int lowerArm = skin.Bone(left ? RunnerBones.LowerArmL : RunnerBones.LowerArmR), hand = skin.Bone(left ? RunnerBones.HandL : RunnerBones.HandR);
        return y =>
            y > -0.02f ? BodySkin.Blend(upperArm, shoulder, y, -0.02f, 0.05f, 0.6f)
            : y > -0.305f ? BodySkin.Blend(lowerArm, upperArm, y, -0.305f, -0.225f)
            : y > -0.49f ? BoneWeight.One(lowerArm)
            : BodySkin.Blend(hand, lowerArm, y, -0.53f, -0.49f);
    }

    /// <summary>Bones of a point of a leg by its height on the upper leg bone: the top half with the hips, the knee and ankle blended.</summary>
    public static Func<float, BoneWeight> LegWeight(BodySkin skin, bool left)
    {
        int hips = skin.Bone(RunnerBones.Hips), upperLeg = skin.Bone(left ? RunnerBones.UpperLegL : RunnerBones.UpperLegR);
        int lowerLeg = skin.Bone(left ? RunnerBones.LowerLegL : RunnerBones.LowerLegR), foot = skin.Bone(left ? RunnerBones.FootL : RunnerBones.FootR);
        return y =>
            y > -0.05f ? BodySkin.Blend(upperLeg, hips, y, -0.05f, 0.06f, 0.5f)
            : y > -0.42f ? BodySkin.Blend(lowerLeg, upperLeg, y, -0.42f, -0.34f)
            : y > -0.72f ? BoneWeight.One(lowerLeg)
            : BodySkin.Blend(foot, lowerLeg, y, -0.77f, -0.72f);
    }
}
