/*
 * Poses the runner from time alone: the lambdas keep no state and set bones through RunnerPose,
 * mixing fixed angles with sine waves. The helpers start from the bind pose. A second call on a
 * bone therefore replaces the first instead of adding to it.
 */
using Engine.Animation;
using static Content.Characters.Animation.RunnerPose;

namespace Content.Characters.Animation;

/// <summary>The runner's looping clips: idle, run, swim and ride.</summary>
internal static class RunnerClips
{
    /// <summary>
    /// One stride of two steps; the run's waves and second step event scale with it.
    /// </summary>
    public const float RunCycle = 0.62f;

    public static readonly AnimationClip Idle = new("Idle", 3f, true, static (p, t) =>
    {
        var breath = Wave(t, 3f);
        p.Hips(0.005f * breath, 1f + 0.008f * breath, roll: 1.5f * Wave(t, 3f, 0.25f));
        p.Torso(-1f + 1.5f * breath);
        p.Legs(0f, 2f, 0f, 2f, 2f);
        p.Arms(2f * breath, 6f, -12f, -2f * breath, 6f, -12f);
        p.HeadTurn(-2f * breath, 6f * Wave(t, 6f), 4f * Wave(t, 3f, 0.5f));
        p.Blink(Bump(t, 2.2f, 2.28f, 2.38f));
        p.Mouth(0.25f);
    });

    public static readonly AnimationClip Run = new AnimationClip("Run", RunCycle, true, static (p, t) =>
    {
        var s = Wave(t, RunCycle);
        // A quarter cycle ahead of s: at t = 0 s is 0 and c is 1, so the left knee folds to 88
        // degrees as its thigh passes its rest angle.
        var c = Wave(t, RunCycle, 0.25f);
        var bounce = MathF.Abs(c);
        p.Hips(0.07f * bounce - 0.02f, 1f + 0.035f * (bounce - 0.5f), pitch: 4f, yaw: 9f * s);
        p.Torso(9f, -14f * s);
        // Knees fold most while the leg swings through under the body.
        p.Legs(-48f * s, 18f + 70f * MathF.Max(0f, c), 48f * s, 18f + 70f * MathF.Max(0f, -c));
        // Each arm swings against the leg on its own side.
        p.Arms(46f * s, 8f, -72f - 12f * s, -46f * s, 8f, -72f + 12f * s);
        p.HeadTurn(-6f, 5f * s);
        p.Blink(0f);
        p.Mouth(0.35f);
    }).AddEvent(0f, "Step").AddEvent(RunCycle * 0.5f, "Step");

    public static readonly AnimationClip Swim = new("Swim", 1.1f, true, static (p, t) =>
    {
        // Exactly one turn per loop, so the arms end where they began.
        var phase = t / 1.1f * 360f;
        var kick = Wave(t, 0.37f);
        p.Hips(-0.5f, 1f, pitch: 78f, roll: 10f * Wave(t, 1.1f));
        p.Torso(-8f, 12f * Wave(t, 1.1f));
        p.Legs(12f * kick, 10f, -12f * kick, 10f);
        // Crawl: each arm turns a full circle, half a stroke apart.
        p.Arms(-phase, 12f, -10f, -phase - 180f, 12f, -10f);
        // Tips the head back against the 78 degree hip pitch, so the face looks ahead.
        p.HeadTurn(-55f, 25f * Wave(t, 1.1f, 0.25f));
        p.Blink(0f);
        p.Mouth(0.1f, 0.5f);
    });

    public static readonly AnimationClip Ride = new("Ride", 0.8f, true, static (p, t) =>
    {
        var bounce = MathF.Abs(Wave(t, 0.8f));
        p.Hips(-0.12f + 0.04f * bounce, 1f, pitch: -5f);
        p.Torso(12f - 4f * bounce);
        // Thighs forward and knees folded back by about as much leave the shins hanging, as if
        // seated.
        p.Legs(-85f, 95f, -85f, 95f, 22f);
        p.Arms(-55f, 10f, -35f, -55f, 10f, -35f);
        p.HeadTurn(-8f + 3f * bounce);
        p.Blink(0f);
        p.Mouth(0.6f);
    });
}
