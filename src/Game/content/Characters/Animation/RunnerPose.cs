using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Runner.Rig;

namespace Content.Characters.Animation;

/// <summary>
/// Posing helpers for the runner's clips. Angles are degrees added to a bone's rest pose; on a hanging limb a
/// negative x swings it forward and a positive x back, z swings it to her right. Squash and stretch scale the hips
/// (no look morph uses them), which keeps the feet on the ground.
/// </summary>
internal static class RunnerPose
{
    /// <summary>Height of the hips above the feet at rest.</summary>
    public const float HipHeight = 0.84f;

    public static void Rotate(this ClipPose pose, string bone, float x, float y = 0f, float z = 0f) =>
        pose.SetLocalRotation(bone, pose.BindRotation(bone) * MathUtil.Euler(x, y, z));

    /// <summary>The hips lifted by <paramref name="lift"/>, squashed to <paramref name="stretch"/> of their height (1 is rest) and turned.</summary>
    public static void Hips(this ClipPose pose, float lift, float stretch = 1f, float pitch = 0f, float yaw = 0f, float roll = 0f, float forward = 0f)
    {
        var bind = pose.BindPosition(RunnerBones.Hips);
        pose.SetLocalPosition(RunnerBones.Hips, bind + new Vector3(0f, lift - HipHeight * (1f - stretch), forward));
        var width = 1f + (1f - stretch) * 0.5f;
        pose.SetLocalScale(RunnerBones.Hips, new Vector3(width, stretch, width));
        pose.Rotate(RunnerBones.Hips, pitch, yaw, roll);
    }

    public static void Legs(this ClipPose pose, float thighL, float kneeL, float thighR, float kneeR, float spread = 0f)
    {
        pose.Rotate(RunnerBones.UpperLegL, thighL, 0f, -spread);
        pose.Rotate(RunnerBones.LowerLegL, kneeL);
        pose.Rotate(RunnerBones.FootL, -kneeL * 0.3f - thighL * 0.2f);
        pose.Rotate(RunnerBones.UpperLegR, thighR, 0f, spread);
        pose.Rotate(RunnerBones.LowerLegR, kneeR);
        pose.Rotate(RunnerBones.FootR, -kneeR * 0.3f - thighR * 0.2f);
    }

    /// <summary>Both arms: swing (x), lift sideways away from the body (out) and elbow bend (negative bends forward).</summary>
    public static void Arms(this ClipPose pose, float swingL, float outL, float elbowL, float swingR, float outR, float elbowR)
    {
        pose.Rotate(RunnerBones.UpperArmL, swingL, 0f, -outL);
        pose.Rotate(RunnerBones.LowerArmL, elbowL);
        pose.Rotate(RunnerBones.UpperArmR, swingR, 0f, outR);
        pose.Rotate(RunnerBones.LowerArmR, elbowR);
    }

    public static void Torso(this ClipPose pose, float lean, float twist = 0f, float side = 0f)
    {
        pose.Rotate(RunnerBones.Spine, lean * 0.5f, twist * 0.5f, side * 0.5f);
        pose.Rotate(RunnerBones.Chest, lean * 0.5f, twist * 0.5f, side * 0.5f);
    }

    public static void HeadTurn(this ClipPose pose, float nod, float turn = 0f, float tilt = 0f) =>
        pose.Rotate(RunnerBones.Head, nod, turn, tilt);

    /// <summary>Eyelids: 0 open, 1 shut.</summary>
    public static void Blink(this ClipPose pose, float shut)
    {
        pose.Rotate(RunnerBones.EyelidL, shut * 48f);
        pose.Rotate(RunnerBones.EyelidR, shut * 48f);
    }

    /// <summary>
    /// The mouth: <paramref name="smile"/> from -1 (corners down, a sulk) to 1 (corners up), <paramref name="pout"/> from 0
    /// to 1 (the middle pushed out and puckered, the corners drawn in).
    /// </summary>
    public static void Mouth(this ClipPose pose, float smile, float pout = 0f)
    {
        pose.SetLocalPosition(RunnerBones.Mouth, pose.BindPosition(RunnerBones.Mouth) + new Vector3(0f, -0.002f * smile, 0.009f * pout));
        pose.SetLocalScale(RunnerBones.Mouth, new Vector3(1f - 0.3f * pout, 1f + 0.45f * pout + 0.25f * MathF.Max(0f, -smile), 1f + 0.2f * pout));
        foreach (var (corner, side) in new[] { (RunnerBones.MouthCornerL, -1f), (RunnerBones.MouthCornerR, 1f) })
        {
            var lift = new Vector3(side * (0.004f * smile - 0.008f * pout), 0.011f * smile, -0.003f * MathF.Abs(smile));
            pose.SetLocalPosition(corner, pose.BindPosition(corner) + lift);
        }
    }

    public static float Wave(float t, float period, float phase = 0f) => MathF.Sin((t / period + phase) * MathF.Tau);

    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, smooth between.</summary>
    public static float Ramp(float t, float from, float to)
    {
        var x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>Up from 0 to 1 over the first span and back to 0 over the second.</summary>
    public static float Bump(float t, float from, float peak, float to) => Ramp(t, from, peak) - Ramp(t, peak, to);
}
