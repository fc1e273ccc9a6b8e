/*
 * Checks which clock moves an animator and what happens when that clock, or the animator itself,
 * stops. Scaled animators follow the world's TimeScale, unscaled ones ignore it, and Speed
 * multiplies either. The quarter-second step is exact in binary, so the times are compared without
 * a tolerance.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorClockTests
{
    /// <summary>
    /// Two frames are 0.5 s on a one-second clip. A TimeScale of 0.5 halves that for Scaled, while
    /// Unscaled at TimeScale 0 still gets 0.5, or 1 at speed 2.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Scaled, 1f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Scaled, 0.5f, 1f, 0.25f)]
    [InlineData(AnimatorUpdateMode.Scaled, 0f, 1f, 0f)]
    [InlineData(AnimatorUpdateMode.Unscaled, 0f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Unscaled, 0f, 2f, 1f)]
    [InlineData(AnimatorUpdateMode.Scaled, 1f, 0f, 0f)]
    public void Animator_advances_by_its_clock_times_its_speed(AnimatorUpdateMode mode, float timeScale, float speed, float expected)
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Screen");
        controller.AddState("Show", new AnimationClip("FadeIn", 1f, isLooping: false));
        var animator = fixture.AddAnimator(controller);
        animator.UpdateMode = mode;
        animator.Speed = speed;
        fixture.World.Time.TimeScale = timeScale;

        fixture.Frames(2);

        Assert.Equal(expected, animator.NormalizedTime);
    }

    [Fact]
    public void Unscaled_animator_cross_fades_and_finishes_while_the_game_is_paused()
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Screen").AddTrigger("Hide");
        controller.AddState("Shown");
        var hide = controller.AddState("Hide", new AnimationClip("FadeOut", 0.5f, isLooping: false));
        hide.AddTransition(controller.AddState("Hidden")).AfterExitTime(1f);
        controller.AddAnyStateTransition(hide, duration: 0.25f).When("Hide");
        var paused = fixture.AddAnimator(controller, fixture.World.CreateObject("Game"));
        var screen = fixture.AddAnimator(controller, fixture.World.CreateObject("Screen"));
        screen.UpdateMode = AnimatorUpdateMode.Unscaled;
        fixture.World.Time.TimeScale = 0f;

        paused.SetTrigger("Hide");
        screen.SetTrigger("Hide");
        fixture.Frames();
        // Triggers are read and a fade begins even when the time step is zero; only its progress
        // needs the clock.
        Assert.Equal((true, true), (paused.IsInTransition, screen.IsInTransition));
        fixture.Frames(2);

        // During a fade CurrentStateName is the destination, so the stuck animator reports Hide.
        Assert.Equal(("Hide", true), (paused.CurrentStateName, paused.IsInTransition));
        // The fade ends one quarter second later, and the next brings Hide to normalised time 1,
        // which opens the exit.
        Assert.Equal(("Hidden", false), (screen.CurrentStateName, screen.IsInTransition));
    }

    [Fact]
    public void Disabled_animator_holds_its_state_and_resumes_where_it_was()
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Runner");
        controller.AddState("Run", new AnimationClip("Run", 1f, isLooping: true));
        var animator = fixture.AddAnimator(controller);
        fixture.Frames();

        animator.Enabled = false;
        fixture.Frames(3);
        animator.Enabled = true;
        fixture.Frames();

        // 0.25 from before the pause and 0.25 from after it; the three disabled frames are not
        // made up.
        Assert.Equal(0.5f, animator.NormalizedTime);
    }
}
