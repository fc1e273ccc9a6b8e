using Engine.Animation;
using Runner.Rig;
using static Content.Characters.Animation.RunnerPose;

namespace Content.Characters.Animation;

/// <summary>The runner at the finish: a happy clap, four win dances, the egg held high and a sulky cry.</summary>
internal static class RunnerCelebrationClips
{
    public static readonly AnimationClip Finish = new("Finish", 0.8f, true, static (p, t) =>
    {
        var clap = MathF.Abs(Wave(t, 0.8f));
        var hop = MathF.Abs(Wave(t, 0.8f, 0.25f));
        p.Hips(0.03f * hop, 1f + 0.03f * (hop - 0.5f));
        p.Torso(-4f);
        p.Legs(0f, 4f, 0f, 4f, 3f);
        p.Arms(-70f, 10f + 25f * clap, -50f, -70f, 10f + 25f * clap, -50f);
        p.HeadTurn(-8f, 0f, 6f * Wave(t, 1.6f));
        p.Blink(0f);
        p.Mouth(1f);
    });

    /// <summary>
    /// Dance 1: arms up, swaying side to side with bouncing knees. The arms stay spread well apart, so her hands pass
    /// outside the widest hat brim.
    /// </summary>
    public static readonly AnimationClip Sway = new("Dance Sway", 1.2f, true, static (p, t) =>
    {
        var s = Wave(t, 1.2f);
        var bob = MathF.Abs(Wave(t, 0.6f));
        p.Hips(-0.06f * bob, 1f - 0.05f * bob, roll: 10f * s);
        p.Torso(0f, 0f, -14f * s);
        p.Legs(-15f * bob, 30f * bob, -15f * bob, 30f * bob, 6f);
        p.Arms(-170f, 40f + 10f * s, -15f, -170f, 40f - 10f * s, -15f);
        p.HeadTurn(-5f, 0f, 12f * s);
        p.Blink(0f);
        p.Mouth(0.9f);
    });

    /// <summary>Dance 2: disco points, one arm up across the body and down, side to side.</summary>
    public static readonly AnimationClip Disco = new("Dance Disco", 1f, true, static (p, t) =>
    {
        var s = Wave(t, 1f);
        var up = MathF.Max(0f, s);
        var down = MathF.Max(0f, -s);
        p.Hips(-0.03f * MathF.Abs(s), 1f, yaw: 15f * s, roll: -6f * s);
        p.Torso(0f, 10f * s, 8f * s);
        p.Legs(-20f * up, 35f * up, -20f * down, 35f * down, 8f);
        p.Arms(-20f - 140f * down, 30f + 40f * down, -20f, -20f - 140f * up, 30f + 40f * up, -20f);
        p.HeadTurn(-10f * (up + down), 20f * s);
        p.Blink(0f);
        p.Mouth(0.4f, 0.7f * MathF.Abs(s));
    });

    /// <summary>Dance 3: a twirl on the spot with arms out.</summary>
    public static readonly AnimationClip Twirl = new("Dance Twirl", 1.6f, true, static (p, t) =>
    {
        var spin = t / 1.6f * 360f;
        var bob = MathF.Abs(Wave(t, 0.8f));
        p.Hips(0.04f * bob, 1f + 0.04f * bob, yaw: spin);
        p.Torso(-5f);
        p.Legs(0f, 5f, -35f, 80f, 4f);
        p.Arms(-20f, 85f, -25f, -20f, 85f, -25f);
        p.HeadTurn(-12f, 0f, 10f);
        p.Blink(0f);
        p.Mouth(1f);
    });

    /// <summary>Dance 4: cheer hops, fists pumping up in turn, out to the side clear of a hat brim.</summary>
    public static readonly AnimationClip Cheer = new("Dance Cheer", 0.7f, true, static (p, t) =>
    {
        var hop = MathF.Abs(Wave(t, 0.7f));
        var s = Wave(t, 0.7f);
        p.Hips(0.12f * hop - 0.03f, 1f + 0.1f * (hop - 0.5f));
        p.Torso(-6f * hop);
        p.Legs(-30f * (1f - hop), 60f * (1f - hop), -30f * (1f - hop), 60f * (1f - hop), 10f);
        p.Arms(-100f - 70f * MathF.Max(0f, s), 36f, -60f * (1f - MathF.Max(0f, s)), -100f - 70f * MathF.Max(0f, -s), 36f, -60f * (1f - MathF.Max(0f, -s)));
        p.HeadTurn(-12f * hop);
        p.Blink(0f);
        p.Mouth(1f);
    });

    public static readonly AnimationClip RaiseEgg = new("Raise Egg", 1f, true, static (p, t) =>
    {
        var lift = Ramp(t, 0f, 0.25f);
        var bob = MathF.Abs(Wave(t, 1f));
        p.Hips(0.02f * bob, 1f + 0.02f * bob);
        p.Torso(-10f * lift);
        p.Legs(0f, 5f, 0f, 5f, 5f);
        p.Arms(-170f * lift, 12f, -25f * lift, -170f * lift, 12f, -25f * lift);
        p.HeadTurn(-20f * lift);
        p.Blink(0f);
        p.Mouth(0.8f);
    });

    /// <summary>Sulking: hands to the eyes, head hung, the mouth turned down, shoulders shaking with sobs and a stamp of the foot.</summary>
    public static readonly AnimationClip Lose = new("Lose", 1.6f, true, static (p, t) =>
    {
        var sob = Wave(t, 0.4f);
        var stamp = Bump(t, 1.1f, 1.2f, 1.35f);
        p.Hips(-0.02f - 0.03f * stamp, 1f - 0.03f * stamp);
        p.Torso(16f + 3f * sob);
        p.Rotate(RunnerBones.ShoulderL, 0f, 0f, 6f + 4f * sob);
        p.Rotate(RunnerBones.ShoulderR, 0f, 0f, -6f - 4f * sob);
        p.Legs(-25f * stamp, 40f * stamp, 0f, 4f, 2f);
        p.Arms(-40f, -18f, -128f, -40f, -18f, -128f);
        p.HeadTurn(24f + 3f * sob, 0f, 6f * Wave(t, 1.6f));
        p.Blink(0.85f);
        p.Mouth(-1f, 0.35f + 0.15f * sob);
    });
}
