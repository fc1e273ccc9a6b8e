using Engine.Animation;
using static Content.Characters.Animation.RunnerPose;

namespace Content.Characters.Animation;

/// <summary>The runner's one-shot moves: two jumps, slide, parkour vault and the jumps at the finish, each with a squash before and after.</summary>
internal static class RunnerTrickClips
{
    /// <summary>A tuck jump: crouch, stretch up with the arms, knees to the chest, land in a squash.</summary>
    public static readonly AnimationClip Jump = new("Jump", 1f, false, static (p, t) =>
    {
        var crouch = Bump(t, 0f, 0.1f, 0.2f) + Bump(t, 0.82f, 0.9f, 1f);
        var stretch = Bump(t, 0.12f, 0.24f, 0.4f);
        var tuck = Bump(t, 0.3f, 0.5f, 0.8f);
        p.Hips(-0.12f * crouch, 1f - 0.15f * crouch + 0.1f * stretch, pitch: 10f * crouch);
        p.Torso(15f * crouch + 10f * tuck);
        p.Legs(-40f * crouch - 85f * tuck, 70f * crouch + 110f * tuck, -40f * crouch - 85f * tuck, 70f * crouch + 110f * tuck);
        p.Arms(30f * crouch - 165f * stretch - 40f * tuck, 15f, -20f, 30f * crouch - 165f * stretch - 40f * tuck, 15f, -20f);
        p.HeadTurn(10f * crouch - 10f * stretch);
        p.Blink(0f);
        p.Mouth(0.6f);
    });

    /// <summary>A forward somersault with arms wide.</summary>
    public static readonly AnimationClip Flip = new("Flip", 1f, false, static (p, t) =>
    {
        var crouch = Bump(t, 0f, 0.1f, 0.2f) + Bump(t, 0.85f, 0.92f, 1f);
        var air = Bump(t, 0.15f, 0.3f, 0.8f);
        var spin = Ramp(t, 0.2f, 0.8f) * 360f;
        p.Hips(-0.12f * crouch + 0.3f * air, 1f - 0.15f * crouch + 0.08f * Bump(t, 0.12f, 0.2f, 0.3f), pitch: spin);
        p.Torso(15f * crouch + 25f * air);
        p.Legs(-40f * crouch - 100f * air, 70f * crouch + 120f * air, -40f * crouch - 100f * air, 70f * crouch + 120f * air);
        p.Arms(-60f * air, 70f * air + 10f, -30f, -60f * air, 70f * air + 10f, -30f);
        p.HeadTurn(20f * air);
        p.Blink(0.6f * air);
        p.Mouth(0.4f, 0.5f * air);
    });

    /// <summary>A feet-first slide: drop low, lean back, lead leg straight, arms up and back; up again at the end.</summary>
    public static readonly AnimationClip Slide = new("Slide", 1.5f, false, static (p, t) =>
    {
        var down = Ramp(t, 0f, 0.18f) - Ramp(t, 1.25f, 1.5f);
        var squash = Bump(t, 1.3f, 1.4f, 1.5f);
        p.Hips(-0.58f * down - 0.08f * squash, 1f - 0.1f * squash, pitch: -62f * down);
        p.Torso(20f * down);
        p.Legs(-78f * down, 5f * down, -20f * down, 100f * down, 6f * down);
        p.Arms(-40f * down, 55f * down, -20f, -40f * down, 55f * down, -20f);
        p.HeadTurn(30f * down);
        p.Blink(0f);
        p.Mouth(0f, 0.8f);
    });

    /// <summary>A side vault: hop, swing the legs over sideways with one hand down, land and squash.</summary>
    public static readonly AnimationClip Parkour = new("Parkour", 1.5f, false, static (p, t) =>
    {
        var crouch = Bump(t, 0f, 0.1f, 0.22f) + Bump(t, 1.25f, 1.35f, 1.5f);
        var vault = Bump(t, 0.15f, 0.45f, 1.15f);
        p.Hips(-0.1f * crouch + 0.12f * vault, 1f - 0.14f * crouch, pitch: 10f * crouch, roll: 45f * vault, yaw: -20f * vault);
        p.Torso(12f * crouch + 10f * vault, 0f, -20f * vault);
        p.Legs(-35f * crouch - 80f * vault, 60f * crouch + 70f * vault, -35f * crouch - 95f * vault, 60f * crouch + 50f * vault, 15f * vault);
        p.Arms(-120f * vault, 25f * vault, -10f, 30f * crouch - 40f * vault, 80f * vault, -15f);
        p.HeadTurn(10f * crouch, 15f * vault);
        p.Blink(0f);
        p.Mouth(0.3f, 0.3f);
    });

    /// <summary>The jump off the end of the track: a star jump with arms and legs wide.</summary>
    public static readonly AnimationClip FinishJump = new("Finish Jump", 1f, false, static (p, t) =>
    {
        var crouch = Bump(t, 0f, 0.1f, 0.2f) + Bump(t, 0.85f, 0.92f, 1f);
        var star = Bump(t, 0.2f, 0.4f, 0.85f);
        p.Hips(-0.12f * crouch, 1f - 0.15f * crouch + 0.08f * Bump(t, 0.15f, 0.25f, 0.35f));
        p.Torso(15f * crouch - 8f * star);
        p.Legs(-40f * crouch, 70f * crouch + 10f * star, -40f * crouch, 70f * crouch + 10f * star, 28f * star);
        p.Arms(30f * crouch, 150f * star + 8f, -10f, 30f * crouch, 150f * star + 8f, -10f);
        p.HeadTurn(10f * crouch - 15f * star);
        p.Blink(0f);
        p.Mouth(0.9f);
    });

    /// <summary>The winner's jump onto the platform: a crouch, a full twirl in the air, a landing squash.</summary>
    public static readonly AnimationClip WinJump = new("Win Jump", 1.1f, false, static (p, t) =>
    {
        var crouch = Bump(t, 0f, 0.12f, 0.24f) + Bump(t, 0.95f, 1.02f, 1.1f);
        var air = Bump(t, 0.2f, 0.35f, 0.9f);
        p.Hips(-0.12f * crouch, 1f - 0.15f * crouch + 0.06f * air, yaw: Ramp(t, 0.25f, 0.9f) * 360f);
        p.Torso(15f * crouch);
        p.Legs(-40f * crouch - 20f * air, 70f * crouch + 60f * air, -40f * crouch, 70f * crouch + 20f * air);
        p.Arms(30f * crouch - 170f * air, 15f, -10f, 30f * crouch - 170f * air, 15f, -10f);
        p.HeadTurn(10f * crouch - 10f * air);
        p.Blink(0f);
        p.Mouth(1f);
    });
}
