using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tweening;

namespace Runner.Companion;

/// <summary>
/// The companion's animations, posed by the runner rig's bone names: waiting at the finish, three celebrations, a
/// hug and a relaxed idle while he talks. Clips are functions of time, snappy and bouncy like the runner's.
/// </summary>
public static class BeauClips
{
    public const string Wait = "Wait";
    public const string Hug = "Hug";
    public const string Idle = "Idle";
    public const string Win = "Win";
    public const string WinIndex = "WinIndex";

    /// <summary>Number of celebrations ("Win 0" .. "Win 2").</summary>
    public const int WinCount = 3;

    private const string Hips = "Hips";
    private const string Spine = "Spine";
    private const string Chest = "Chest";
    private const string Head = "Head";
    private const string UpperArmL = "UpperArm L";
    private const string UpperArmR = "UpperArm R";
    private const string LowerArmL = "LowerArm L";
    private const string LowerArmR = "LowerArm R";
    private const string UpperLegL = "UpperLeg L";
    private const string UpperLegR = "UpperLeg R";
    private const string LowerLegL = "LowerLeg L";
    private const string LowerLegR = "LowerLeg R";

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    /// <summary>The controller every companion shares.</summary>
    public static AnimatorController Controller => Shared.Value;

    public static string WinState(int index) => index switch { 0 => "Win 0", 1 => "Win 1", _ => "Win 2" };

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Beau").AddTrigger(Win).AddInteger(WinIndex).AddTrigger(Hug).AddTrigger(Idle);
        var wait = controller.AddState(Wait, new AnimationClip("Beau Wait", 2.4f, isLooping: true, static (p, t) => WaitPose(p, t)));
        var hug = controller.AddState(Hug, new AnimationClip("Beau Hug", 1.6f, isLooping: false, static (p, t) => HugPose(p, t)));
        var idle = controller.AddState(Idle, new AnimationClip("Beau Idle", 3f, isLooping: true, static (p, t) => IdlePose(p, t)));
        AnimationClip[] wins =
        [
            new("Beau Jump Cheer", 1.2f, isLooping: false, static (p, t) => JumpCheerPose(p, t)),
            new("Beau Clap", 1.2f, isLooping: false, static (p, t) => ClapPose(p, t)),
            new("Beau Fist Pump", 1.2f, isLooping: false, static (p, t) => FistPumpPose(p, t)),
        ];
        for (var i = 0; i < WinCount; i++)
        {
            var state = controller.AddState(WinState(i), wins[i]);
            controller.AddAnyStateTransition(state, 0.12f).When(Win).WhenEquals(WinIndex, i);
            state.AddTransition(wait, 0.25f).AfterExitTime(1f);
        }

        controller.AddAnyStateTransition(hug, 0.2f).When(Hug);
        controller.AddAnyStateTransition(idle, 0.3f).When(Idle);
        controller.DefaultState = wait;
        return controller;
    }

    /// <summary>Weight on his feet, a little bob, looking around for her.</summary>
    private static void WaitPose(ClipPose p, float t)
    {
        var phase = t / p.Length * MathF.Tau;
        Rest(p, 0.012f * MathF.Sin(2f * phase));
        p.SetLocalEulerAngles(Spine, new Vector3(0f, 0f, 2f * MathF.Sin(phase)));
        p.SetLocalEulerAngles(Head, new Vector3(3f * MathF.Sin(2f * phase), 14f * MathF.Sin(phase), -2f * MathF.Sin(phase)));
        Arm(p, UpperArmL, LowerArmL, -1f, 7f + 2f * MathF.Sin(2f * phase), 5f * MathF.Sin(phase), 12f);
        Arm(p, UpperArmR, LowerArmR, 1f, 7f + 2f * MathF.Sin(2f * phase), -5f * MathF.Sin(phase), 12f);
    }

    /// <summary>A crouch, a jump with both arms up, and a springy landing.</summary>
    private static void JumpCheerPose(ClipPose p, float t)
    {
        var u = t / p.Length;
        float height = 0f, crouch;
        if (u < 0.2f)
            crouch = Easing.Evaluate(Ease.OutQuad, u / 0.2f);
        else if (u < 0.75f)
        {
            var air = (u - 0.2f) / 0.55f;
            height = 0.45f * MathF.Sin(MathF.PI * air);
            crouch = 0f;
        }
        else
            crouch = 0.7f * MathF.Sin(MathF.PI * (u - 0.75f) / 0.25f);

        Rest(p, height - 0.12f * crouch);
        Legs(p, 45f * crouch, 80f * crouch);
        var up = u < 0.2f ? 30f * crouch : u < 0.85f ? 165f : MathUtil.Lerp(165f, 10f, (u - 0.85f) / 0.15f);
        Arm(p, UpperArmL, LowerArmL, -1f, up, 0f, 10f);
        Arm(p, UpperArmR, LowerArmR, 1f, up, 0f, 10f);
        p.SetLocalEulerAngles(Head, new Vector3(-12f * (height / 0.45f), 0f, 0f));
        p.SetLocalEulerAngles(Spine, new Vector3(-6f * (height / 0.45f), 0f, 0f));
    }

    /// <summary>Four claps in front of his chest with a bounce.</summary>
    private static void ClapPose(ClipPose p, float t)
    {
        var u = t / p.Length;
        var clap = 0.5f + 0.5f * MathF.Cos(u * MathF.Tau * 4f);
        var blend = MathF.Min(1f, MathF.Min(u, 1f - u) * 8f);
        Rest(p, 0.04f * MathF.Abs(MathF.Sin(u * MathF.Tau * 4f)) * blend);
        p.SetLocalEulerAngles(UpperArmL, new Vector3(-70f * blend, 0f, -(6f + 22f * clap) * blend));
        p.SetLocalEulerAngles(UpperArmR, new Vector3(-70f * blend, 0f, (6f + 22f * clap) * blend));
        p.SetLocalEulerAngles(LowerArmL, new Vector3(-45f * blend, 0f, 0f));
        p.SetLocalEulerAngles(LowerArmR, new Vector3(-45f * blend, 0f, 0f));
        p.SetLocalEulerAngles(Head, new Vector3(-6f * blend, 8f * MathF.Sin(u * MathF.Tau * 2f), 0f));
        Legs(p, 8f * blend * clap, 14f * blend * clap);
    }

    /// <summary>Right fist pumping into the air three times, the left hand on his hip.</summary>
    private static void FistPumpPose(ClipPose p, float t)
    {
        var u = t / p.Length;
        var blend = MathF.Min(1f, MathF.Min(u, 1f - u) * 7f);
        var pump = 0.5f + 0.5f * MathF.Sin(u * MathF.Tau * 3f);
        Rest(p, 0.05f * pump * blend);
        Legs(p, 12f * (1f - pump) * blend, 20f * (1f - pump) * blend);
        Arm(p, UpperArmR, LowerArmR, 1f, (150f + 15f * pump) * blend, 0f, (70f - 60f * pump) * blend);
        p.SetLocalEulerAngles(UpperArmL, new Vector3(-10f * blend, 0f, -40f * blend));
        p.SetLocalEulerAngles(LowerArmL, new Vector3(-20f * blend, 0f, 95f * blend));
        p.SetLocalEulerAngles(Head, new Vector3(-10f * blend, -10f * blend, 0f));
        p.SetLocalEulerAngles(Spine, new Vector3(0f, 0f, -5f * blend));
    }

    /// <summary>Arms open wide, then wrap round her while he leans in, and a slow sway while holding.</summary>
    private static void HugPose(ClipPose p, float t)
    {
        var u = t / p.Length;
        var open = Easing.Evaluate(Ease.OutQuad, MathF.Min(1f, u / 0.3f));
        var wrap = Easing.Evaluate(Ease.InOutQuad, Math.Clamp((u - 0.3f) / 0.35f, 0f, 1f));
        var sway = u > 0.65f ? MathF.Sin((u - 0.65f) / 0.35f * MathF.PI) : 0f;
        Rest(p, 0f);
        var raise = MathUtil.Lerp(8f, 80f, open) - 50f * wrap;
        var forward = -30f * open - 55f * wrap;
        var elbow = 20f * open + 55f * wrap;
        Arm(p, UpperArmL, LowerArmL, -1f, raise, -forward, elbow);
        Arm(p, UpperArmR, LowerArmR, 1f, raise, -forward, elbow);
        p.SetLocalEulerAngles(Spine, new Vector3(10f * wrap, 0f, 4f * sway));
        p.SetLocalEulerAngles(Head, new Vector3(6f * wrap, 0f, 10f * wrap));
    }

    /// <summary>Talking: relaxed stance, the right hand gesturing and small nods.</summary>
    private static void IdlePose(ClipPose p, float t)
    {
        var phase = t / p.Length * MathF.Tau;
        Rest(p, 0.008f * MathF.Sin(2f * phase));
        p.SetLocalEulerAngles(Head, new Vector3(4f * MathF.Sin(2f * phase), 0f, 3f * MathF.Sin(phase)));
        p.SetLocalEulerAngles(Spine, new Vector3(0f, 4f * MathF.Sin(phase), 0f));
        Arm(p, UpperArmL, LowerArmL, -1f, 8f, 3f, 15f);
        p.SetLocalEulerAngles(UpperArmR, new Vector3(-30f - 12f * MathF.Sin(phase), 0f, 14f + 6f * MathF.Sin(2f * phase)));
        p.SetLocalEulerAngles(LowerArmR, new Vector3(-55f - 15f * MathF.Sin(2f * phase), 0f, 0f));
    }

    /// <summary>Hips at rest height plus <paramref name="lift"/>; chest upright.</summary>
    private static void Rest(ClipPose p, float lift)
    {
        p.SetLocalPosition(Hips, p.BindPosition(Hips) + new Vector3(0f, lift, 0f));
        p.SetLocalEulerAngles(Chest, Vector3.Zero);
    }

    /// <summary>
    /// An arm raised sideways by <paramref name="raise"/> degrees (0 hangs, 180 straight up), swung forward by
    /// <paramref name="forward"/> and bent at the elbow by <paramref name="elbow"/>; <paramref name="side"/> is −1 left, +1 right.
    /// </summary>
    private static void Arm(ClipPose p, string upper, string lower, float side, float raise, float forward, float elbow)
    {
        p.SetLocalEulerAngles(upper, new Vector3(-forward, 0f, side * raise));
        p.SetLocalEulerAngles(lower, new Vector3(-elbow, 0f, 0f));
    }

    /// <summary>Both legs bent: hips flexed forward by <paramref name="hip"/>, knees by <paramref name="knee"/>.</summary>
    private static void Legs(ClipPose p, float hip, float knee)
    {
        p.SetLocalEulerAngles(UpperLegL, new Vector3(-hip, 0f, 0f));
        p.SetLocalEulerAngles(UpperLegR, new Vector3(-hip, 0f, 0f));
        p.SetLocalEulerAngles(LowerLegL, new Vector3(knee, 0f, 0f));
        p.SetLocalEulerAngles(LowerLegR, new Vector3(knee, 0f, 0f));
    }
}
