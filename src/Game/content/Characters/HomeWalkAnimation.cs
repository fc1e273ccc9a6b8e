using Content.Characters.Animation;
using Engine.Animation;
using Runner.Animation;
using static Content.Characters.Animation.RunnerPose;

namespace Content.Characters;

/// <summary>
/// The home walk: the runner's idle, and an easy, bouncy walk with swinging arms and a step event on each foot,
/// switched by the move flag the home walker sets.
/// </summary>
public static class HomeWalkAnimation
{
    public const float WalkCycle = 0.76f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static readonly AnimationClip Walk = new AnimationClip("Walk", WalkCycle, true, static (p, t) =>
    {
        var s = Wave(t, WalkCycle);
        var c = Wave(t, WalkCycle, 0.25f);
        p.Hips(0.03f * MathF.Abs(c) - 0.01f, 1f, pitch: 2f, yaw: 5f * s);
        p.Torso(3f, -7f * s);
        p.Legs(-28f * s, 8f + 30f * MathF.Max(0f, c), 28f * s, 8f + 30f * MathF.Max(0f, -c));
        p.Arms(24f * s, 8f, -18f, -24f * s, 8f, -18f);
        p.HeadTurn(-2f, 3f * s);
        p.Blink(0f);
    }).AddEvent(0f, EntityAnimator.StepEvent).AddEvent(WalkCycle * 0.5f, EntityAnimator.StepEvent);

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Home Walk").AddTrigger(EntityAnimator.Idle).AddBool(EntityAnimator.Move);
        var idle = controller.AddState("Idle", RunnerClips.Idle);
        var walk = controller.AddState("Walk", Walk);
        controller.DefaultState = idle;
        idle.AddTransition(walk, 0.12f).When(EntityAnimator.Move);
        walk.AddTransition(idle, 0.18f).WhenNot(EntityAnimator.Move);
        return controller;
    }
}
