/*
 * Checks how sequences place tweens, intervals, callbacks and other sequences on one time line,
 * and how they loop, complete and die. A test builds the items first, hands them to a sequence and
 * then steps the world, so an item runs on the sequence's time and not on its own. Order is
 * checked through lists that callbacks fill, either with plain labels or with labels stamped with
 * the world's time by Timeline. Values are checked at chosen steps, where linear eases make them
 * easy to work out by hand.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests
{
    /// <summary>
    /// At 0.125 s, 8 steps make one second, and the durations built from quarters and halves end
    /// exactly on a step.
    /// </summary>
    private const float Step = 0.125f;

    /// <summary>Records "label@seconds" against the world's scaled clock.</summary>
    private sealed class Timeline(TestWorld test)
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Returns an action and does not log at once: the clock is read when the action runs, so
        /// the stamp is the time of the callback and not of the set-up.
        /// </summary>
        public Action Mark(string label) => () => Events.Add($"{label}@{test.World.Time.TimeSinceStart:0.###}");
    }

    [Theory]
    [InlineData(false, "a@0.5", "b@0.75", "done@0.75")]
    [InlineData(true, "b@0.25", "a@0.5", "done@0.5")]
    public void Append_places_after_everything_and_insert_at_zero_runs_alongside(bool insertAtZero, string first, string second, string done)
    {
        // Appended, b runs from 0.5 to 0.75 s and sets the end of the sequence. Inserted at 0, it
        // runs from 0 to 0.25 s beside a, so the sequence ends with a at 0.5 s.
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var log = new Timeline(test);
        var a = tweens.Animate(new Probe(), Probe.GetValue, Probe.SetValue, 1f, 0.5f).OnComplete(log.Mark("a"));
        var b = tweens.Animate(new Probe(), Probe.GetValue, Probe.SetValue, 1f, 0.25f).OnComplete(log.Mark("b"));
        var sequence = tweens.CreateSequence().Append(a);
        sequence = insertAtZero ? sequence.Insert(0f, b) : sequence.Append(b);
        sequence.OnComplete(log.Mark("done"));

        // 1.25 s is well past both ends, so a callback that ran twice would show up as an extra
        // event.
        test.Step(10);

        Assert.Equal([first, second, done], log.Events);
    }

    [Fact]
    public void Items_read_their_start_when_reached_so_a_later_item_continues_from_an_earlier_one()
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var log = new Timeline(test);
        var model = test.World.CreateObject("model").Transform;
        var root = test.World.CreateObject("root").Transform;
        model.LocalPosition = new Vector3(0, 1, 0);

        // A trick: lift the model, carry the root forward, land at 1.25 s.
        tweens.CreateSequence()
            .Append(model.TweenLocalPositionY(3f, 0.25f))
            .Insert(0f, root.TweenPosition(new Vector3(0, 0, 6), 1.5f).SetEase(Ease.Linear))
            .Insert(1.25f, model.TweenLocalPositionY(1f, 0.25f).SetEase(Ease.Linear))
            .InsertCallback(1.25f, log.Mark("land"))
            .OnComplete(log.Mark("done"));

        // After 1 s the lift is over and the root has covered 1 / 1.5 of its 6 units, which is 4.
        test.Step(8);
        Assert.Equal(3f, model.LocalPosition.Y);
        Assert.Equal(4f, root.Position.Z);
        test.Step(3);
        // At 1.375 s the landing is half done, from 3 to 1. Had it read its start when it was
        // created, with the model still at Y = 1, it would show 1 here and not 2.
        Assert.Equal(2f, model.LocalPosition.Y, 1e-5f);
        test.Step();

        Assert.Equal(1f, model.LocalPosition.Y);
        Assert.Equal(new Vector3(0, 0, 6), root.Position);
        Assert.Equal(["land@1.25", "done@1.5"], log.Events);
    }

    [Fact]
    public void Callbacks_passed_in_one_frame_run_in_time_order_and_the_completion_comes_last()
    {
        using var test = new TestWorld(step: 0.25f);
        var tweens = Tweens.Of(test.World);
        var calls = new List<string>();
        // The calls are made out of time order on purpose. The callback at 0.2 s moves the end of
        // the sequence there, so the interval reaches 0.25 s and the appended callback lands after
        // both inserted ones.
        tweens.CreateSequence()
            .InsertCallback(0.2f, () => calls.Add("second"))
            .AppendInterval(0.05f)
            .AppendCallback(() => calls.Add("third"))
            .InsertCallback(0.1f, () => calls.Add("first"))
            .OnComplete(() => calls.Add("done"));

        // One step of 0.25 s passes all three callback times and the end of the sequence together.
        test.Step();

        Assert.Equal(["first", "second", "third", "done"], calls);
    }

    [Fact]
    public void A_restarting_sequence_goes_back_to_every_item_start_each_loop()
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var arrow = new Probe();
        var flag = new Probe();
        var loops = 0;
        var starts = 0;
        // One loop lasts 1.25 s, or 10 steps: arrow goes 0 to 10 until 0.5 s, then 10 to 6 until 1
        // s, then flag goes 0 to 1.
        var sweep = tweens.CreateSequence()
            .InsertCallback(0f, () => starts++)
            .Append(tweens.Animate(arrow, Probe.GetValue, Probe.SetValue, 10f, 0.5f).SetEase(Ease.Linear))
            .Append(tweens.Animate(arrow, Probe.GetValue, Probe.SetValue, 6f, 0.5f).SetEase(Ease.Linear))
            .Append(tweens.Animate(flag, Probe.GetValue, Probe.SetValue, 1f, 0.25f))
            .SetLoops(-1)
            .OnLoop(() => loops++);

        test.Step(6);
        Assert.Equal(8f, arrow.Value);
        test.Step(3);
        // At 1.125 s arrow rests at 6 and flag is halfway through its time; it has no ease set,
        // and the default one gives 0.75 there.
        Assert.Equal((6f, 0.75f), (arrow.Value, flag.Value));
        test.Step(4);
        // 13 steps are 0.375 s into the second loop. Arrow is back on its first item at 7.5, and
        // flag is back at 0 although its own item has not been reached again.
        Assert.Equal((7.5f, 0f), (arrow.Value, flag.Value));
        Assert.Equal(2, starts);
        test.Step(3);
        // 0.75 s into the second loop gives the same 8 as in the first, so the second item starts
        // from 10 again.
        Assert.Equal(8f, arrow.Value);
        Assert.Equal(1, loops);
        Assert.True(sweep.IsActive);
    }

    [Fact]
    public void A_back_and_forth_sequence_plays_its_items_backwards_and_ends_at_the_start()
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var probe = new Probe();
        var calls = 0;
        tweens.CreateSequence()
            .Append(tweens.Animate(probe, Probe.GetValue, Probe.SetValue, 10f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .Append(tweens.Animate(probe, Probe.GetValue, Probe.SetValue, 20f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.BackAndForth);

        // One leg lasts 1 s. After 1.25 s the way back stands at 0.75 s of the sequence, the
        // middle of the 10 to 20 item.
        test.Step(10);
        Assert.Equal(15f, probe.Value);
        test.Step(4);
        Assert.Equal(5f, probe.Value);
        test.Step(2);
        Assert.Equal(0f, probe.Value);
        // The callback's time is crossed once in each direction, yet it counts only once.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Completing_a_sequence_runs_the_remaining_callbacks_in_order_once_and_ends_its_items()
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var probe = new Probe();
        var calls = new List<string>();
        var inner = tweens.Animate(probe, Probe.GetValue, Probe.SetValue, 4f, 1f);
        var sequence = tweens.CreateSequence()
            .AppendCallback(() => calls.Add("start"))
            .Append(inner)
            .AppendCallback(() => calls.Add("end"))
            .SetId("blink")
            .OnComplete(() => calls.Add("done"));
        test.Step(2);

        // Kill returns how many tweens it ended. The second call finds nothing with this id, and
        // the later steps must not run a callback again.
        Assert.Equal(1, tweens.Kill("blink", complete: true));
        Assert.Equal(0, tweens.Kill("blink", complete: true));
        test.Step(10);

        Assert.Equal(4f, probe.Value);
        // "start" ran during the first steps and is not repeated by completing, which adds only
        // what was still to come.
        Assert.Equal(["start", "end", "done"], calls);
        Assert.False(sequence.IsActive);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_leaves_its_items_where_they_are_and_runs_nothing_more()
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var probe = new Probe();
        var calls = 0;
        var sequence = tweens.CreateSequence()
            .Append(tweens.Animate(probe, Probe.GetValue, Probe.SetValue, 4f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .OnComplete(() => calls++);
        test.Step(4);

        sequence.Kill();
        test.Step(10);

        // The kill came at 0.5 s of 1 s, so the value stays at half of 4.
        Assert.Equal(2f, probe.Value);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_nested_sequence_runs_on_its_parents_clock()
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var log = new Timeline(test);
        var inner = tweens.CreateSequence()
            .AppendInterval(0.25f)
            .AppendCallback(log.Mark("inner"));
        // The parent's delay of 0.25 s, its interval of 0.5 s and the inner interval of 0.25 s add
        // up to 1 s. Both callbacks fall on that time, and the inner one runs first.
        tweens.CreateSequence()
            .AppendInterval(0.5f)
            .Append(inner)
            .AppendCallback(log.Mark("outer"))
            .SetDelay(0.25f);

        test.Step(10);

        Assert.Equal(["inner@1", "outer@1"], log.Events);
    }

    [Fact]
    public void A_tween_already_in_a_sequence_or_looping_forever_is_refused()
    {
        using var test = new TestWorld();
        var tweens = Tweens.Of(test.World);
        var tween = tweens.Animate(new Probe(), Probe.GetValue, Probe.SetValue, 1f, 1f);
        var endless = tweens.Animate(new Probe(), Probe.GetValue, Probe.SetValue, 1f, 1f).SetLoops(-1);
        var sequence = tweens.CreateSequence().Append(tween);

        // A tween can belong to one sequence only, and an item must have an end, since what is
        // appended after it needs a start time. The third case stops a sequence from holding
        // itself. The refusal comes at Append, before a step is taken.
        Assert.Throws<InvalidOperationException>(() => tweens.CreateSequence().Append(tween));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(endless));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
    }
}
