/*
 * Fixes the order and number of enter, update and exit callbacks that state behaviours receive.
 * The first test compares the full call list with and without a fade. The others drive a show and
 * hide screen built by ScreenController, whose EndOncePerPass behaviour reports an end either when
 * its clip has played through or when the state is left, whichever comes first. Its lines and the
 * Alpha channel are what the assertions read.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorCallbackTests
{
    /// <summary>
    /// With a 0.5 s fade, B enters at time 0 on the frame that sees the trigger, A gets two more
    /// updates, and A exits on the frame the fade reaches 0.5 s. With no fade, enter and exit fall
    /// in one frame and A gets no update in it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { "enter A", "update A 0.25", "enter B", "update A 0.5", "update B 0", "update A 0.75", "update B 0.25", "exit A", "update B 0.5" })]
    [InlineData(0f, new[] { "enter A", "update A 0.25", "enter B", "exit A", "update B 0", "update B 0.25", "update B 0.5" })]
    public void New_state_enters_when_the_transition_starts_and_the_old_one_exits_when_it_ends(float duration, string[] expected)
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Order").AddTrigger("Go");
        var a = controller.AddState("A", new AnimationClip("A", 1f, isLooping: true)).AddBehaviour(fixture.Recorder());
        var b = controller.AddState("B", new AnimationClip("B", 1f, isLooping: true)).AddBehaviour(fixture.Recorder());
        a.AddTransition(b, duration).When("Go");
        var animator = fixture.AddAnimator(controller);
        fixture.Frames();

        animator.SetTrigger("Go");
        fixture.Frames(3);

        Assert.Equal(expected, fixture.Calls);
    }

    [Fact]
    public void Screen_show_and_hide_protocol_ends_each_pass_once_and_survives_being_switched_off_inside_a_callback()
    {
        using var fixture = new AnimatorFixture();
        var lines = new List<string>();
        var controller = ScreenController(lines);
        var screen = fixture.World.CreateObject("Screen");
        var alpha = 0f;
        var animator = fixture.AddAnimator(controller, screen);
        animator.AddFloatChannel("Alpha", () => alpha, value => alpha = value);
        animator.Enabled = false;
        var other = fixture.AddAnimator(controller, fixture.World.CreateObject("Other"));
        // AddBehaviour takes a factory, so animators sharing a controller get separate instances
        // and separate pass flags. They can be fetched before the first frame, even while the
        // animator is disabled.
        Assert.NotSame(animator.GetBehaviour<EndOncePerPass>(), other.GetBehaviour<EndOncePerPass>());
        Assert.Equal(2, animator.GetBehaviours<EndOncePerPass>().Count);

        animator.Enabled = true;
        animator.SetTrigger("Show");
        var alphas = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            fixture.Frames();
            alphas.Add(alpha);
        }

        // Show starts at 0, then 0.25 s of a 0.5 s clip gives 0.5, then 1, where the pose holds.
        // The behaviour's time runs on, so the end is logged on frame four, at 1.5.
        Assert.Equal([0f, 0.5f, 1f, 1f, 1f], alphas);
        Assert.Equal(["Screen begin Show", "Screen end Show"], lines);

        // Show's behaviour gets the callback too, but its pass has already ended, so leaving Show
        // does not destroy the screen before Hide has played.
        foreach (var behaviour in animator.GetBehaviours<EndOncePerPass>())
        {
            behaviour.OnEnd = a =>
            {
                a.GameObject.SetActive(false);
                a.World.Destroy(a.GameObject);
            };
        }

        animator.SetTrigger("Hide");
        // Hide reaches alpha 0 on its third frame and ends on its fourth; the two spare frames
        // would expose a second end.
        fixture.Frames(6);

        Assert.Equal(["Screen begin Show", "Screen end Show", "Screen begin Hide", "Screen end Hide"], lines);
        Assert.Equal(0f, alpha);
        Assert.True(screen.IsDestroyed);
    }

    [Fact]
    public void Screen_hidden_during_its_show_still_ends_the_show_pass()
    {
        using var fixture = new AnimatorFixture();
        var lines = new List<string>();
        var animator = fixture.AddAnimator(ScreenController(lines), fixture.World.CreateObject("Screen"));
        animator.AddFloatChannel("Alpha", () => 0f, _ => { });
        animator.SetTrigger("Show");
        fixture.Frames(2);

        animator.SetTrigger("Hide");
        fixture.Frames();

        // Show was only halfway, so its end comes from the exit, and the new state enters before
        // the old one exits.
        Assert.Equal(["Screen begin Show", "Screen begin Hide", "Screen end Show"], lines);
    }

    /// <summary>Hidden (default) → "Show" plays a half-second fade in and holds it; "Hide" fades out from any state.</summary>
    private static AnimatorController ScreenController(List<string> lines)
    {
        var controller = new AnimatorController("Screen").AddTrigger("Show").AddTrigger("Hide");
        controller.AddState("Hidden");
        var show = controller.AddState("Show", new AnimationClip("FadeIn", 0.5f, isLooping: false, static (pose, _) => pose.SetFloat("Alpha", pose.NormalizedTime)));
        var hide = controller.AddState("Hide", new AnimationClip("FadeOut", 0.5f, isLooping: false, static (pose, _) => pose.SetFloat("Alpha", 1f - pose.NormalizedTime)));
        show.AddBehaviour(() => new EndOncePerPass(lines));
        hide.AddBehaviour(() => new EndOncePerPass(lines));
        controller.AddAnyStateTransition(show).When("Show");
        controller.AddAnyStateTransition(hide).When("Hide");
        return controller;
    }

    /// <summary>Begin on enter; end once per pass, when the clip has played through or when the state is left.</summary>
    private sealed class EndOncePerPass(List<string> lines) : StateBehaviour
    {
        /// <summary>
        /// Closes the current pass. Each enter clears it, so a state that is entered again can end
        /// again.
        /// </summary>
        private bool _wasExited;

        public Action<Animator>? OnEnd { get; set; }

        public override void OnStateEnter(Animator animator, AnimatorState state)
        {
            _wasExited = false;
            lines.Add($"{animator.Name} begin {state.Name}");
        }

        public override void OnStateUpdate(Animator animator, AnimatorState state, float normalizedTime)
        {
            // Strictly above 1, so the frame that lands on the final pose still passes before the
            // end is reported.
            if (normalizedTime > 1f)
                End(animator, state);
        }

        public override void OnStateExit(Animator animator, AnimatorState state) => End(animator, state);

        private void End(Animator animator, AnimatorState state)
        {
            if (_wasExited)
                return;
            // Set before OnEnd runs: the callback may switch off and destroy the object, and an
            // exit raised from inside it must find the pass closed.
            _wasExited = true;
            lines.Add($"{animator.Name} end {state.Name}");
            OnEnd?.Invoke(animator);
        }
    }
}
