/*
 * Checks how an animator reports misuse through logged warnings and how a controller definition
 * reports it through exceptions. The first three tests share a pattern: build a controller or
 * leave it out, make wrong calls on one or two animators, run frames, then compare the full
 * warning list, so an extra or repeated warning fails too. Wrong calls at run time must leave the
 * animators working. The last test needs no world, because definition errors surface while the
 * controller is built or when it is assigned to an animator.
 */
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public sealed class AnimatorWarningTests
{
    [Fact]
    public void Missing_or_mistyped_parameter_warns_once_per_controller_and_name_and_changes_nothing()
    {
        // Both animators share one controller, so the warnings can be shown to be counted per
        // controller and not per animator.
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Runner").AddBool("Move");
        controller.AddState("Idle");
        var player = fixture.AddAnimator(controller);
        var opponent = fixture.AddAnimator(controller, fixture.World.CreateObject("Opponent"));

        player.SetBool("Swim", true);
        player.SetTrigger("Swim");
        // A read of a missing parameter gives the default value and adds no second warning, since
        // "Swim" was already reported through the player.
        Assert.Equal(0, opponent.GetInteger("Swim"));
        player.SetTrigger("Move");
        // "Move" is misused here as a float after being misused as a trigger. Only the first
        // misuse is reported, so the wrong type is not part of what makes a warning unique.
        opponent.SetFloat("Move", 1f);
        fixture.Frames();

        Assert.Equal(
        [
            "Animator on \"Runner\": parameter \"Swim\" does not exist in controller \"Runner\".",
            "Animator on \"Runner\": parameter \"Move\" of controller \"Runner\" is a Bool, not a Trigger.",
        ], fixture.Log.Messages(LogLevel.Warning));
        Assert.False(player.GetBool("Move"));
    }

    [Fact]
    public void Missing_state_bone_and_float_channel_each_warn_once_and_the_rest_still_plays()
    {
        using var fixture = new AnimatorFixture();
        var arm = fixture.AddBone("Arm").Transform;
        var controller = new AnimatorController("Runner");
        // The bad calls come before the good one in the pose callback, so "Arm" only moves if a
        // missing bone or channel does not end the callback.
        controller.AddState("Wave", new AnimationClip("Wave", 1f, isLooping: true, static (pose, time) =>
        {
            pose.SetLocalScale("Tail", new(2f));
            pose.SetFloat("Alpha", 1f);
            pose.SetLocalPosition("Arm", new(time, 0f, 0f));
        }));
        var animator = fixture.AddAnimator(controller);
        // The second animator plays the same faulty clip, yet every expected warning names only
        // "Runner".
        var opponent = fixture.World.CreateObject("Opponent");
        fixture.AddBone("Arm", opponent.Transform);
        fixture.AddAnimator(controller, opponent);

        animator.Play("Dance");
        animator.Play("Dance");
        fixture.Frames(2);

        Assert.Equal(
        [
            "Animator on \"Runner\": state \"Dance\" does not exist in controller \"Runner\".",
            "Animator on \"Runner\": clip \"Wave\" of state \"Wave\" poses \"Tail\", which is not found under the object.",
            "Animator on \"Runner\": clip \"Wave\" of state \"Wave\" drives float channel \"Alpha\", which was never added.",
        ], fixture.Log.Messages(LogLevel.Warning));
        // The failed Play left "Wave" running, and X holds the clip time, which is 0.5 after the
        // two frames.
        Assert.Equal(("Wave", 0.5f), (animator.CurrentStateName, arm.LocalPosition.X));
    }

    [Fact]
    public void Animator_without_controller_warns_once_per_name_and_stays_idle()
    {
        using var fixture = new AnimatorFixture();
        var animator = fixture.Root.AddComponent<Animator>();

        animator.SetTrigger("Show");
        animator.SetTrigger("Show");
        animator.Play("Show");
        fixture.Frames();

        // Two SetTrigger calls and one Play all use "Show" and give one warning, so parameter and
        // state lookups share the same record of reported names.
        Assert.Single(fixture.Log.Messages(LogLevel.Warning));
        Assert.Null(animator.CurrentState);
    }

    [Fact]
    public void Definition_errors_throw_with_the_names_involved()
    {
        var controller = new AnimatorController("Runner").AddBool("Move").AddTrigger("Jump");
        var idle = controller.AddState("Idle");
        var run = controller.AddState("Run");

        Assert.Contains("\"Speed\"", Assert.Throws<ArgumentException>(() => idle.AddTransition(run).WhenGreater("Speed", 1f)).Message);
        Assert.Contains("Trigger parameter \"Jump\"", Assert.Throws<ArgumentException>(() => idle.AddTransition(run).WhenNot("Jump")).Message);
        Assert.Throws<ArgumentException>(() => controller.AddState("Idle"));
        Assert.Throws<ArgumentException>(() => controller.AddBool("Move"));
        // The target state is also called "Idle", but it belongs to another controller, so
        // ownership is checked and not just the name.
        Assert.Throws<ArgumentException>(() => idle.AddTransition(new AnimatorController("Other").AddState("Idle")));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Run", 0f, isLooping: true));
        // An event at 1.5 s lies beyond the end of the 1 s clip.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Run", 1f, isLooping: true).AddEvent(1.5f, "Step"));

        // A transition with no condition is accepted while building, because conditions are
        // chained on after AddTransition. It is rejected only when the controller is given to an
        // animator.
        var untestable = new AnimatorController("Loose");
        untestable.AddState("A").AddTransition(untestable.AddState("B"));
        Assert.Contains("A -> B", Assert.Throws<InvalidOperationException>(() => new Animator { Controller = untestable }).Message);
        Assert.Throws<InvalidOperationException>(() => new Animator { Controller = new AnimatorController("Empty") });

        var locked = new AnimatorController("Locked").AddBool("Move");
        var swim = locked.AddState("Swim");
        // Assigning the controller is what locks it. The states it handed out earlier are locked
        // with it, as the last assertion shows with "swim".
        _ = new Animator { Controller = locked };
        Assert.True(locked.IsLocked);
        Assert.Throws<InvalidOperationException>(() => locked.AddState("Dive"));
        Assert.Throws<InvalidOperationException>(() => swim.AddTransition(swim));
    }
}
