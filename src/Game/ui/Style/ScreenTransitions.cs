using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Module.Ui;

namespace UI.Style;

/// <summary>
/// How every screen comes and goes: one shared animator controller whose "Show" and "Hide" triggers fade the
/// screen's canvas group and scale its root over <see cref="UiMetrics.TransitionSeconds"/> of real time (so screens
/// animate while the game is paused). States: Hidden (default) → Show (holds its end pose) → Hide → Hidden; the
/// show and hide states carry <see cref="ShowState"/> and <see cref="HideState"/>.
/// </summary>
public static class ScreenTransitions
{
    public const string AlphaChannel = "Alpha";
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    /// <summary>Scale a screen grows from as it appears.</summary>
    public const float AppearFromScale = 0.9f;

    /// <summary>Scale a screen shrinks to as it leaves.</summary>
    public const float LeaveToScale = 0.95f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    /// <summary>
    /// Gives a screen's root object its canvas group (starting transparent, so nothing flashes before the first
    /// animator step) and an animator on the shared controller that drives the group's alpha.
    /// </summary>
    public static Animator Attach(GameObject screen)
    {
        var group = screen.GetComponent<CanvasGroup>() ?? screen.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var animator = screen.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        animator.Controller = Controller;
        animator.AddFloatChannel(AlphaChannel, () => group.Alpha, value => group.Alpha = value);
        return animator;
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Screen").AddTrigger(ShowTrigger).AddTrigger(HideTrigger);
        var hidden = controller.AddState("Hidden", new AnimationClip("ScreenHidden", 1f, isLooping: true, static (pose, _) => Pose(pose, 0f, AppearFromScale)));
        var show = controller.AddState("Show", new AnimationClip("ScreenShow", UiMetrics.TransitionSeconds, isLooping: false, static (pose, _) => ShowPose(pose, pose.NormalizedTime)));
        var hide = controller.AddState("Hide", new AnimationClip("ScreenHide", UiMetrics.TransitionSeconds, isLooping: false, static (pose, _) => HidePose(pose, pose.NormalizedTime)));
        show.AddBehaviour<ShowState>();
        hide.AddBehaviour<HideState>();
        hidden.AddTransition(show).When(ShowTrigger);
        show.AddTransition(show).When(ShowTrigger);
        show.AddTransition(hide).When(HideTrigger);
        hide.AddTransition(hidden).AfterExitTime(1f);
        return controller;
    }

    private static void ShowPose(ClipPose pose, float t) =>
        Pose(pose, Easing.Evaluate(Ease.OutQuad, t), MathUtil.Lerp(AppearFromScale, 1f, Easing.Evaluate(Ease.OutBack, t)));

    private static void HidePose(ClipPose pose, float t) =>
        Pose(pose, 1f - Easing.Evaluate(Ease.InQuad, t), MathUtil.Lerp(1f, LeaveToScale, Easing.Evaluate(Ease.InQuad, t)));

    private static void Pose(ClipPose pose, float alpha, float scale)
    {
        pose.SetFloat(AlphaChannel, alpha);
        pose.SetLocalScale("", new Vector3(scale, scale, 1f));
    }
}
