/*
 * Covers what makes an animator change state: parameter conditions, any-state transitions,
 * triggers, exit times and direct Play requests. Each test builds a controller whose first added
 * state is the default, writes parameters or requests between frames, and then steps. Writes and
 * requests do nothing until the next frame, when the animator evaluates them. A transition without
 * a duration completes in the frame it fires, so the new state's name can be checked straight
 * after. Where order or number of entries matters, recorders log enters and exits into the
 * fixture's Calls.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorTransitionTests
{
    /// <summary>
    /// How a row writes its parameter before stepping. None leaves the set-up value alone; Int and
    /// Float use the row's value.
    /// </summary>
    public enum Write
    {
        None,
        BoolTrue,
        BoolFalse,
        Int,
        Float,
    }

    /// <summary>
    /// Rows that sit on the threshold show that Greater is strict: 1 is not greater than 1, nor 0.5
    /// greater than 0.5.
    /// </summary>
    [Theory]
    [InlineData("Move", AnimatorConditionMode.If, 0f, Write.BoolTrue, 0f, true)]
    [InlineData("Move", AnimatorConditionMode.If, 0f, Write.None, 0f, false)]
    [InlineData("Move", AnimatorConditionMode.IfNot, 0f, Write.BoolFalse, 0f, true)]
    [InlineData("Move", AnimatorConditionMode.IfNot, 0f, Write.BoolTrue, 0f, false)]
    [InlineData("MoveIndex", AnimatorConditionMode.Equal, 5f, Write.Int, 5f, true)]
    [InlineData("MoveIndex", AnimatorConditionMode.Equal, 5f, Write.Int, 4f, false)]
    [InlineData("MoveIndex", AnimatorConditionMode.NotEqual, 5f, Write.Int, 4f, true)]
    [InlineData("MoveIndex", AnimatorConditionMode.Greater, 1f, Write.Int, 2f, true)]
    [InlineData("MoveIndex", AnimatorConditionMode.Greater, 1f, Write.Int, 1f, false)]
    [InlineData("MoveIndex", AnimatorConditionMode.Less, 1f, Write.Int, 0f, true)]
    [InlineData("Speed", AnimatorConditionMode.Greater, 0.5f, Write.Float, 0.75f, true)]
    [InlineData("Speed", AnimatorConditionMode.Greater, 0.5f, Write.Float, 0.5f, false)]
    [InlineData("Speed", AnimatorConditionMode.Less, 0.5f, Write.Float, 0.25f, true)]
    [InlineData("Speed", AnimatorConditionMode.Equal, 0.5f, Write.Float, 0.5f, true)]
    public void Transition_fires_exactly_when_its_condition_holds(string parameter, AnimatorConditionMode mode, float threshold, Write write, float value, bool fires)
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Conditions").AddBool("Move", defaultValue: true).AddInteger("MoveIndex").AddFloat("Speed");
        var idle = controller.AddState("Idle");
        var run = controller.AddState("Run");
        var transition = idle.AddTransition(run);
        // A switch expression must yield a value, so the returned transition is discarded. Less is
        // the fallback arm: a row with a new mode would be tested as Less until it gets an arm of
        // its own.
        _ = mode switch
        {
            AnimatorConditionMode.If => transition.When(parameter),
            AnimatorConditionMode.IfNot => transition.WhenNot(parameter),
            AnimatorConditionMode.Equal => transition.WhenEquals(parameter, threshold),
            AnimatorConditionMode.NotEqual => transition.WhenNotEquals(parameter, threshold),
            AnimatorConditionMode.Greater => transition.WhenGreater(parameter, threshold),
            _ => transition.WhenLess(parameter, threshold),
        };
        var animator = fixture.AddAnimator(controller);
        // Overrides the default of true; otherwise the If row with Write.None would fire from the
        // default and fail.
        animator.SetBool("Move", false);
        switch (write)
        {
            case Write.BoolTrue:
                animator.SetBool(parameter, true);
                break;
            case Write.BoolFalse:
                animator.SetBool(parameter, false);
                break;
            case Write.Int:
                // Int and Float rows share one float column; the Int rows hold whole numbers, so
                // the cast loses nothing.
                animator.SetInteger(parameter, (int)value);
                break;
            case Write.Float:
                animator.SetFloat(parameter, value);
                break;
        }

        fixture.Frames(2);

        Assert.Equal(fires ? "Run" : "Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Any_state_transition_leaves_every_state_but_does_not_restart_its_destination()
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Runner").AddBool("Move").AddBool("Lost");
        var idle = controller.AddState("Idle");
        var run = controller.AddState("Run");
        var lose = controller.AddState("Lose");
        lose.AddBehaviour(fixture.Recorder(updates: false));
        idle.AddTransition(run).When("Move");
        controller.AddAnyStateTransition(lose).When("Lost");
        var idler = fixture.AddAnimator(controller);
        var runner = fixture.AddAnimator(controller, fixture.World.CreateObject("Opponent"));
        runner.SetBool("Move", true);
        fixture.Frames();
        // The two animators now stand in different states, so the any-state transition is tried
        // from both.
        Assert.Equal(("Idle", "Run"), (idler.CurrentStateName, runner.CurrentStateName));

        idler.SetBool("Lost", true);
        runner.SetBool("Lost", true);
        fixture.Frames(4);

        Assert.Equal(("Lose", "Lose"), (idler.CurrentStateName, runner.CurrentStateName));
        // Lost stays true for four frames, yet there is one enter per animator: a state that is
        // already current is not entered again.
        Assert.Equal(["enter Lose", "enter Lose"], fixture.Calls);
    }

    [Fact]
    public void Any_state_transition_allowed_to_self_restarts_on_each_trigger()
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Runner").AddTrigger("Jump");
        controller.AddState("Idle");
        var jump = controller.AddState("Jump", new AnimationClip("Jump", 1f, isLooping: false));
        jump.AddBehaviour(fixture.Recorder(updates: false));
        controller.AddAnyStateTransition(jump).When("Jump").AllowTransitionToSelf();
        var animator = fixture.AddAnimator(controller);

        animator.SetTrigger("Jump");
        fixture.Frames(2);
        animator.SetTrigger("Jump");
        fixture.Frames();

        // A restart exits the running pass before it enters the new one. Between two different
        // states the enter comes first.
        Assert.Equal(["enter Jump", "exit Jump", "enter Jump"], fixture.Calls);
        // Jump stood at 0.25 before the second trigger. The restart puts it back to 0 and does not
        // advance it in the same frame.
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Fact]
    public void Trigger_set_twice_fires_one_transition_and_is_consumed()
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Runner").AddTrigger("Jump").AddTrigger("Unused");
        var run = controller.AddState("Run");
        var jump = controller.AddState("Jump", new AnimationClip("Jump", 0.5f, isLooping: false));
        jump.AddBehaviour(fixture.Recorder(updates: false));
        run.AddTransition(jump).When("Jump");
        jump.AddTransition(run).AfterExitTime(1f);
        var animator = fixture.AddAnimator(controller);

        animator.SetTrigger("Jump");
        animator.SetTrigger("Jump");
        animator.SetTrigger("Unused");
        // Jump starts on frame one, reaches the end of its 0.5 s clip on frame three and returns
        // to Run. The five frames left would show a second jump if the two sets had been queued.
        fixture.Frames(8);

        Assert.Equal(["enter Jump", "exit Jump"], fixture.Calls);
        Assert.Equal("Run", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Jump"));
        // No transition here has a condition on Unused, so it is still pending after eight frames.
        Assert.True(animator.IsTriggerSet("Unused"));
    }

    [Fact]
    public void Reset_trigger_cancels_a_pending_trigger()
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Runner").AddTrigger("Jump");
        controller.AddState("Run").AddTransition(controller.AddState("Jump")).When("Jump");
        var animator = fixture.AddAnimator(controller);

        animator.SetTrigger("Jump");
        animator.ResetTrigger("Jump");
        // The transition would have fired on the first of these frames had the trigger stayed set.
        fixture.Frames(2);

        Assert.Equal("Run", animator.CurrentStateName);
    }

    /// <summary>
    /// Normalised time runs past 1 without looping, so 1.5 is reached on frame six. For a looping
    /// clip, an exit time of 2 means two full passes, reached on frame eight.
    /// </summary>
    [Theory]
    [InlineData(false, 0.75f, 3)]
    [InlineData(false, 1.5f, 6)]
    [InlineData(true, 0.5f, 2)]
    [InlineData(true, 0.9f, 4)] // the frame from 0.75 to 1.0 jumps over the mark at 0.9
    [InlineData(true, 2f, 8)]
    public void Exit_time_holds_a_transition_until_the_normalised_time_is_reached(bool loop, float exitTime, int framesUntilFired)
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Runner");
        var wave = controller.AddState("Wave", new AnimationClip("Wave", 1f, loop));
        wave.AddTransition(controller.AddState("Idle")).AfterExitTime(exitTime);
        var animator = fixture.AddAnimator(controller);

        // Stops one frame short, so firing too early fails the test as surely as firing too late.
        fixture.Frames(framesUntilFired - 1);
        Assert.Equal("Wave", animator.CurrentStateName);
        fixture.Frames();
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Theory]
    [InlineData(0, 2)] // set before the mark at 0.5: fires on reaching it
    [InlineData(2, 3)] // set at the mark: the next frame (0.75) is still past it in the same pass
    [InlineData(3, 6)] // the next frame starts pass two at 1.0, so it waits for 1.5
    public void Looping_exit_time_is_open_from_the_mark_to_the_end_of_each_pass(int framesBeforeCondition, int firedAtFrame)
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Runner").AddBool("Go");
        var wave = controller.AddState("Wave", new AnimationClip("Wave", 1f, isLooping: true));
        // Both parts must hold in the same frame: time inside the open stretch of the pass, and
        // Go.
        wave.AddTransition(controller.AddState("Idle")).AfterExitTime(0.5f).When("Go");
        var animator = fixture.AddAnimator(controller);
        fixture.Frames(framesBeforeCondition);
        animator.SetBool("Go", true);

        // The rows wait 1, 0 and 2 frames here, which leaves each one frame short of the expected
        // change.
        fixture.Frames(firedAtFrame - framesBeforeCondition - 1);
        Assert.Equal("Wave", animator.CurrentStateName);
        fixture.Frames();
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Play_takes_effect_at_the_next_step_and_the_last_request_wins()
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Runner");
        foreach (var name in new[] { "Idle", "Run", "Swim" })
            controller.AddState(name, new AnimationClip(name, 1f, isLooping: true)).AddBehaviour(fixture.Recorder(updates: false));
        var animator = fixture.AddAnimator(controller);
        // Requested before the first frame, Run takes the place of the default state, so Idle is
        // never entered.
        animator.Play("Run");
        fixture.Frames();

        animator.Play("Idle");
        // Replaces the pending request for Idle. The second argument is the normalised time at
        // which Swim starts.
        animator.Play("Swim", 0.5f);
        Assert.Equal("Run", animator.CurrentStateName);
        fixture.Frames();

        Assert.Equal(["enter Run", "enter Swim", "exit Run"], fixture.Calls);
        // A state started by a request is not advanced in that frame, so it still stands at its
        // start time.
        Assert.Equal(0.5f, animator.NormalizedTime);
    }
}
