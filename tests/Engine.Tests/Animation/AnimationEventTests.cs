/*
 * Pins down when clip events are raised as an animator moves through a clip in quarter-second
 * frames. Each frame covers a span of clip time that includes its start but not its end, so a mark
 * on a boundary belongs to the next frame and fires once. The tests subscribe to OnAnimationEvent
 * before the first frame and then compare what was raised.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    /// <summary>
    /// Eight frames at speed 1 cover [0, 2) and pass the marks at 0.5 and 1.5. Without looping
    /// there is one mark, however far time runs on.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1, 0)] // [0, 0.25) has not reached the mark
    [InlineData(true, 1f, 4, 1)]
    [InlineData(true, 1f, 8, 2)]
    [InlineData(true, 3f, 1, 1)] // one frame of 0.75 s jumps over the mark
    [InlineData(true, 10f, 1, 2)] // 2.5 s in one frame: passes one and two
    [InlineData(true, 10f, 2, 5)] // marks at 0.5, 1.5, 2.5, 3.5, 4.5
    [InlineData(false, 10f, 2, 1)]
    [InlineData(false, 1f, 12, 1)]
    public void Event_is_raised_once_per_pass_whatever_the_frame_step(bool loop, float speed, int frames, int expected)
    {
        using var fixture = new AnimatorFixture();
        var walk = new AnimationClip("Walk", 1f, loop).AddEvent(0.5f, "Step");
        var controller = new AnimatorController("Home");
        controller.AddState("Walk", walk);
        var animator = fixture.AddAnimator(controller);
        animator.Speed = speed;
        var steps = 0;
        animator.OnAnimationEvent += e => steps += e.Name == "Step" ? 1 : 0;

        fixture.Frames(frames);

        Assert.Equal(expected, steps);
    }

    [Fact]
    public void Events_at_the_start_and_end_of_a_looping_clip_fire_once_per_pass_in_time_order()
    {
        using var fixture = new AnimatorFixture();
        // Added in reverse, so the expected order can come from the event times alone.
        var clip = new AnimationClip("Walk", 1f, isLooping: true).AddEvent(1f, "End").AddEvent(0.5f, "Mid").AddEvent(0f, "Start");
        var controller = new AnimatorController("Home");
        controller.AddState("Walk", clip, speed: 10f);
        var animator = fixture.AddAnimator(controller);
        var names = new List<string>();
        animator.OnAnimationEvent += e => names.Add(e.Name);

        fixture.Frames(); // 2.5 s of clip time

        // End at 1 and at 2 comes ahead of the next pass's Start at the same instant; Mid at 2.5
        // lies on the open end of the span.
        Assert.Equal(["Start", "Mid", "End", "Start", "Mid", "End", "Start"], names);
    }

    [Fact]
    public void Fading_out_state_keeps_raising_its_events_until_the_fade_ends()
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController("Home").AddBool("Move", defaultValue: true);
        var walk = controller.AddState("Walk", new AnimationClip("Walk", 0.5f, isLooping: true).AddEvent(0f, "Step"));
        walk.AddTransition(controller.AddState("Idle"), duration: 0.5f).WhenNot("Move");
        var animator = fixture.AddAnimator(controller);
        var steps = 0;
        animator.OnAnimationEvent += _ => steps++;
        fixture.Frames(); // step at 0
        animator.SetBool("Move", false);

        fixture.Frames(8); // fade starts at 0.25, the pass at 0.5 still fades; later passes are gone

        // One step is from the first frame and one from 0.5, in the fade's second frame; the fade
        // is over before Walk would reach 1.0.
        Assert.Equal(2, steps);
    }
}
