/*
 * Builds two animator controllers, plain and winged, and computes their poses from sines instead
 * of stored keyframes. The winged clips call the plain ones first and then add the wing bones.
 * Poses start from the bind pose, so offsets do not pile up from frame to frame. Bones are found
 * by name, so the names here must match the objects of the pet models, such as the wing points
 * PetFeatures makes for the dragon.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Runner.Pets;

namespace Content.Pets;

/// <summary>The pets' animations: a breathing idle and a bouncy trot (legs paddling, head bobbing, wings flapping), switched by the "Move" and "Idle" triggers.</summary>
internal static class PetAnimation
{
    /// <summary>
    /// Built on first use and then shared, so a change to a returned controller reaches every pet
    /// that uses it.
    /// </summary>
    private static readonly Lazy<AnimatorController> Plain = new(() => Build(winged: false));
    private static readonly Lazy<AnimatorController> Winged = new(() => Build(winged: true));

    /// <summary>The pets' controller; the winged one flaps the "Wing L" and "Wing R" bones too.</summary>
    public static AnimatorController Controller(bool winged) => winged ? Winged.Value : Plain.Value;

    /// <summary>
    /// Diagonal legs share a sign and so swing together: front left with back right, against the
    /// other two.
    /// </summary>
    private static readonly (string Bone, float Sign)[] Legs = [("Leg FL", 1f), ("Leg FR", -1f), ("Leg BL", -1f), ("Leg BR", 1f)];

    private static AnimatorController Build(bool winged)
    {
        var controller = new AnimatorController(winged ? "Winged Pet" : "Pet").AddTrigger(Pet.MoveTrigger).AddTrigger(Pet.IdleTrigger);
        // The lengths 2.2 and 0.5 are repeated as divisors in the pose methods; change both places
        // together, or a clip no longer holds one full cycle.
        var idle = controller.AddState("Idle", new AnimationClip("Pet Idle", 2.2f, isLooping: true, winged ? WingedIdle : PlainIdle));
        var move = controller.AddState("Move", new AnimationClip("Pet Trot", 0.5f, isLooping: true, winged ? WingedTrot : PlainTrot));
        controller.DefaultState = idle;
        controller.AddAnyStateTransition(move, 0.15f).When(Pet.MoveTrigger);
        controller.AddAnyStateTransition(idle, 0.2f).When(Pet.IdleTrigger);
        return controller;
    }

    private static void WingedIdle(ClipPose pose, float t)
    {
        PlainIdle(pose, t);
        pose.SetLocalRotation("Wing L", pose.BindRotation("Wing L") * MathUtil.Euler(new Vector3(0f, 0f, MathF.Sin(t * 2f) * 6f)));
        pose.SetLocalRotation("Wing R", pose.BindRotation("Wing R") * MathUtil.Euler(new Vector3(0f, 0f, -MathF.Sin(t * 2f) * 6f)));
    }

    private static void WingedTrot(ClipPose pose, float t)
    {
        PlainTrot(pose, t);
        var phase = t / 0.5f * MathF.PI * 2f;
        pose.SetLocalRotation("Wing L", pose.BindRotation("Wing L") * MathUtil.Euler(new Vector3(0f, 0f, MathF.Sin(phase) * 25f)));
        pose.SetLocalRotation("Wing R", pose.BindRotation("Wing R") * MathUtil.Euler(new Vector3(0f, 0f, -MathF.Sin(phase) * 25f)));
    }

    private static void PlainIdle(ClipPose pose, float t)
    {
        // Height takes 2 - s, so the body flattens as it widens: at t = 0.55, s is 1.025 and the
        // height factor 0.975.
        var s = 1f + MathF.Sin(t / 2.2f * MathF.PI * 2f) * 0.025f;
        pose.SetLocalScale("Pet Body", pose.BindScale("Pet Body") * new Vector3(s, 2f - s, s));
    }

    private static void PlainTrot(ClipPose pose, float t)
    {
        var phase = t / 0.5f * MathF.PI * 2f;
        foreach (var (bone, sign) in Legs)
            pose.SetLocalRotation(bone, pose.BindRotation(bone) * MathUtil.Euler(new Vector3(sign * MathF.Sin(phase) * 30f, 0f, 0f)));
        // The absolute value gives two hops per loop, at t = 0.125 and 0.375, when the legs are at
        // their full 30 degrees.
        pose.SetLocalPosition("Pet Body", pose.BindPosition("Pet Body") + new Vector3(0f, MathF.Abs(MathF.Sin(phase)) * 0.06f, 0f));
        pose.SetLocalRotation("Pet Head", pose.BindRotation("Pet Head") * MathUtil.Euler(new Vector3(MathF.Sin(phase * 2f) * 4f, 0f, 0f)));
    }
}
