using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Runner.Player;

namespace Content.Characters;

/// <summary>
/// The home walk: idle breathing and a bouncy walk with swinging arms and legs and a step event on each foot. It
/// poses the runner's limbs by name (the rigged skeleton's bones as well as the simple body's parts).
/// </summary>
public static class HomeWalkAnimation
{
    public const float StepSeconds = 0.34f;

    private static readonly (string Bone, float Sign, float Degrees)[] Swings =
    [
        ("Leg L", 1f, 28f), ("Leg R", -1f, 28f), ("UpperLeg L", 1f, 28f), ("UpperLeg R", -1f, 28f),
        ("Arm L", -1f, 32f), ("Arm R", 1f, 32f), ("UpperArm L", -1f, 32f), ("UpperArm R", 1f, 32f),
    ];

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Home Walk").AddBool(PlayerHome.WalkParameter);
        var idle = controller.AddState("Idle", new AnimationClip("Home Idle", 2f, isLooping: true, static (pose, t) =>
        {
            var breathe = MathF.Sin(t * MathF.PI) * 0.015f;
            pose.SetLocalPosition("Body", pose.BindPosition("Body") + new Vector3(0f, breathe, 0f));
        }));
        var walkClip = new AnimationClip("Home Walk", StepSeconds * 2f, isLooping: true, static (pose, t) =>
        {
            var phase = t / (StepSeconds * 2f) * MathF.PI * 2f;
            var swing = MathF.Sin(phase);
            foreach (var (bone, sign, degrees) in Swings)
                pose.SetLocalRotation(bone, pose.BindRotation(bone) * MathUtil.Euler(new Vector3(sign * swing * degrees, 0f, 0f)));
            var bob = MathF.Abs(MathF.Cos(phase)) * 0.06f;
            pose.SetLocalPosition("Body", pose.BindPosition("Body") + new Vector3(0f, bob, 0f));
        });
        walkClip.AddEvent(StepSeconds * 0.5f, PlayerHome.WalkStepEvent).AddEvent(StepSeconds * 1.5f, PlayerHome.WalkStepEvent);
        var walk = controller.AddState("Walk", walkClip);
        controller.DefaultState = idle;
        idle.AddTransition(walk, 0.1f).When(PlayerHome.WalkParameter);
        walk.AddTransition(idle, 0.15f).WhenNot(PlayerHome.WalkParameter);
        return controller;
    }
}
