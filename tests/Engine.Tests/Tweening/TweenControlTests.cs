/*
 * Covers stopping, pausing and cleaning up tweens, and what callbacks may do to them while they
 * run. Each test builds its own headless TestWorld, gets the world's tweens through Tweens.Of, and
 * moves time on only by calling Step, so values can be worked out from the number of frames.
 * Callbacks add to counters or lists, which shows whether a completion ran, and how often.
 * TestWorld lets exceptions surface, so the test about failing callbacks has to switch that off
 * first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenControlTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frames add up without rounding and results can
    /// be compared exactly: 4 steps are 0.5 s and 8 steps are 1 s.
    /// </summary>
    private const float Step = 0.125f;

    private sealed class Image : Component
    {
        public float Fill { get; set; }
    }

    /// <summary>
    /// After 4 of 8 steps the value is 0.75, not 0.5, because no ease is set and the default is not
    /// linear. Completing moves it to the end value 1 and runs the callback.
    /// </summary>
    [Theory]
    [InlineData(false, 0.75f, 0)]
    [InlineData(true, 1f, 1)]
    public void Killing_by_id_stops_where_it_is_or_completes_once(bool complete, float value, int completions)
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var probe = new Probe();
        var calls = 0;
        // Joining the number at run time makes a different string object from the literal
        // "BodyColor12", so the id has to be matched by equality, not by reference.
        var bodyColor = "BodyColor" + 12;
        var tween = tweens.Animate(probe, Probe.GetValue, Probe.SetValue, 1f, 1f).SetId(bodyColor).OnComplete(() => calls++);
        test.Step(4);

        Assert.True(tweens.IsTweening("BodyColor12"));
        Assert.Equal(1, tweens.Kill("BodyColor12", complete));
        // The tween has already ended, so this must do nothing: the completion count stays 0 in
        // the first row and 1 in the second.
        tween.Kill(complete: true);
        test.Step(8);

        Assert.False(tweens.IsTweening("BodyColor12"));
        Assert.False(tween.IsActive);
        Assert.Equal(value, probe.Value);
        Assert.Equal(completions, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pause_all_holds_every_live_tween_scaled_or_not_while_new_ones_run_and_play_all_lets_them_go_on(bool unscaled)
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var held = new Probe();
        var fresh = new Probe();
        var called = false;
        tweens.Animate(held, Probe.GetValue, Probe.SetValue, 1f, 1f).SetUnscaled(unscaled);
        tweens.DelayedCall(0.5f, () => called = true, unscaled);
        test.Step(2);

        var at = held.Value;
        Assert.Equal(2, tweens.PauseAll());
        // Started after PauseAll, so it must run. It takes 0.5 s and the next 8 steps last 1 s,
        // enough to finish while the others stand still.
        tweens.Animate(fresh, Probe.GetValue, Probe.SetValue, 1f, 0.5f).SetUnscaled();
        test.Step(8);
        Assert.Equal((at, false, 1f), (held.Value, called, fresh.Value));

        tweens.PlayAll();
        // The delayed call had used 0.25 s of its 0.5 s before the pause, so two more steps bring
        // it due.
        test.Step(2);
        Assert.True(held.Value > at);
        Assert.True(called);
    }

    [Fact]
    public void Ids_can_be_any_object_and_only_matching_tweens_are_killed()
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var owner = new object();
        var mine = tweens.Animate(new Probe(), Probe.GetValue, Probe.SetValue, 1f, 1f).SetId(owner);
        var waiting = tweens.DelayedCall(5f, () => { }).SetId(owner);
        var other = tweens.Animate(new Probe(), Probe.GetValue, Probe.SetValue, 1f, 1f).SetId(new object());

        // A delayed call takes an id like any tween and is counted with them, hence 2. The third
        // tween's id is a different object, so it stays.
        Assert.Equal(2, tweens.Kill(owner));

        Assert.False(mine.IsActive);
        Assert.False(waiting.IsActive);
        Assert.True(other.IsActive);
        Assert.False(tweens.IsTweening(owner));
    }

    [Fact]
    public void Killing_a_target_ends_only_its_tweens()
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var a = test.World.CreateObject("a").Transform;
        var b = test.World.CreateObject("b").Transform;
        a.TweenLocalPosition(Vector3.One, 1f);
        a.TweenLocalScale(2f, 1f);
        var kept = b.TweenLocalScale(2f, 1f);

        Assert.True(tweens.IsTweeningTarget(a));
        // Position and scale are two separate tweens on one transform, and both are counted.
        Assert.Equal(2, a.KillTweens());

        Assert.False(tweens.IsTweeningTarget(a));
        Assert.True(kept.IsActive);
    }

    [Fact]
    public void Kill_all_ends_tweens_sequences_and_delayed_calls_without_completing_them()
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var probe = new Probe();
        var calls = 0;
        // Linear ease makes the value at the kill easy to foresee: 2 steps of 0.125 s out of 1 s
        // give 0.25. The 10 steps afterwards pass every due time, so a surviving callback would
        // raise the count.
        tweens.Animate(probe, Probe.GetValue, Probe.SetValue, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => calls++);
        tweens.DelayedCall(0.5f, () => calls++);
        tweens.CreateSequence().AppendInterval(0.5f).AppendCallback(() => calls++).OnComplete(() => calls++);
        test.Step(2);

        tweens.KillAll();
        test.Step(10);

        Assert.Equal(0.25f, probe.Value);
        Assert.Equal(0, calls);
        Assert.Equal(0, tweens.Count);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_real_time_and_can_be_cancelled()
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var log = new List<double>();
        tweens.DelayedCall(0.5f, () => log.Add(test.World.Time.RealtimeSinceStartup));
        var cancelled = tweens.DelayedCall(0.5f, () => log.Add(-1));
        // At half speed the scaled clock reaches 0.5 s only after 1 s of real time, on the eighth
        // step. The logged 0.5 therefore shows that the call follows real time, and a -1 would
        // show that the cancelled one ran.
        test.World.Time.TimeScale = 0.5f;

        test.Step(3);
        cancelled.Kill();
        test.Step(5);

        Assert.Equal([0.5], log);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_stop_silently_while_a_sequence_holding_one_runs_on()
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var gone = test.World.CreateObject("gone");
        var image = gone.AddComponent<Image>();
        var stays = test.World.CreateObject("stays").Transform;
        var calls = new List<string>();
        var move = gone.Transform.TweenLocalPosition(Vector3.One, 1f).OnComplete(() => calls.Add("move"));
        var fill = tweens.Animate(image, static i => i.Fill, static (i, v) => i.Fill = v, 1f, 1f).OnComplete(() => calls.Add("fill"));
        // A Probe is not part of the world, so only BindTo can end this tween together with the
        // object.
        var bound = tweens.Animate(new Probe(), Probe.GetValue, Probe.SetValue, 1f, 1f).BindTo(gone).OnComplete(() => calls.Add("bound"));
        // Destroying the object 0.25 s in ends the first item without its completion callback, but
        // the sequence still moves on to the second item and completes.
        tweens.CreateSequence()
            .Append(tweens.Animate(image, static i => i.Fill, static (i, v) => i.Fill = v, 1f, 0.5f).OnComplete(() => calls.Add("item")))
            .Append(stays.TweenLocalPositionX(2f, 0.5f))
            .OnComplete(() => calls.Add("sequence"));
        test.Step(2);
        var fillWhenDestroyed = image.Fill;

        test.World.Destroy(gone);
        test.Step(10);

        Assert.False(move.IsActive);
        Assert.False(fill.IsActive);
        Assert.False(bound.IsActive);
        Assert.Equal(fillWhenDestroyed, image.Fill);
        Assert.Equal(2f, stays.LocalPosition.X);
        Assert.Equal(["sequence"], calls);
        Assert.Empty(test.LogSink.Entries);
    }

    [Fact]
    public void Callbacks_can_kill_their_own_tween_others_or_everything_safely()
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var first = new Probe();
        var second = new Probe();
        var updates = 0;
        var completions = 0;
        // The handles are declared before the callbacks that capture them. The lambda sees the
        // variable, not its value at that moment, so by the first Step it finds the real victim.
        Tween victim = default;
        Tween self = default;
        self = tweens.Animate(first, Probe.GetValue, Probe.SetValue, 1f, 1f)
            .OnUpdate(() =>
            {
                updates++;
                victim.Kill();
                self.Kill(complete: true);
                self.Kill(complete: true);
            })
            .OnComplete(() => completions++);
        victim = tweens.Animate(second, Probe.GetValue, Probe.SetValue, 1f, 1f).OnComplete(() => completions++);
        var chained = 0;
        // The outer call schedules an inner one and then completes, which kills everything
        // including the new call. The inner one would be due at 0.5 s, well within the 8 steps.
        tweens.DelayedCall(0.25f, () => tweens.DelayedCall(0.25f, () => chained++)).OnComplete(tweens.KillAll);

        test.Step(8);

        Assert.Equal(1f, first.Value);
        Assert.Equal(0f, second.Value);
        // The callback is expected to run twice, asking for completion twice each time, yet the
        // completion must be counted once.
        Assert.Equal(2, updates);
        Assert.Equal(1, completions);
        Assert.Equal(0, chained);
    }

    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_pooled_body()
    {
        using var test = new TestWorld(step: Step);
        var tweens = Tweens.Of(test.World);
        var old = tweens.Animate(new Probe(), Probe.GetValue, Probe.SetValue, 1f, 0.25f);
        // Keeps the pooled body for the check below that the new tween really reuses it; without
        // that, the stale handle would have nothing to disturb.
        var body = old.Core;
        test.Step(2);
        var probe = new Probe();

        var fresh = tweens.Animate(probe, Probe.GetValue, Probe.SetValue, 1f, 0.5f).SetEase(Ease.Linear);
        old.Kill();
        // Any of these taking effect would show: a 10 s delay would hold the value at 0 instead of
        // 0.5 after two steps, and the callback would leave -1 at the end.
        old.SetLoops(-1).SetDelay(10f).OnComplete(() => probe.Value = -1f);
        test.Step(2);

        Assert.Same(body, fresh.Core);
        Assert.False(old.IsActive);
        Assert.NotEqual(old, fresh);
        Assert.True(fresh.IsActive);
        Assert.Equal(0.5f, probe.Value);
        test.Step(2);
        Assert.Equal(1f, probe.Value);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_drops_only_its_tween()
    {
        using var test = new TestWorld(step: Step);
        // With rethrowing on, as TestWorld sets it, the exception would leave Step and end the
        // test before the log could be checked.
        test.World.RethrowComponentExceptions = false;
        var tweens = Tweens.Of(test.World);
        var faulty = tweens.Animate(new Probe(), Probe.GetValue, Probe.SetValue, 1f, 1f)
            .OnUpdate(() => throw new InvalidOperationException("boom"));
        var probe = new Probe();
        tweens.Animate(probe, Probe.GetValue, Probe.SetValue, 1f, 0.5f);

        test.Step(4);

        Assert.False(faulty.IsActive);
        Assert.Equal(1f, probe.Value);
        Assert.Contains(test.LogSink.Entries, e => e.Message.Contains("boom", StringComparison.Ordinal));
    }
}
