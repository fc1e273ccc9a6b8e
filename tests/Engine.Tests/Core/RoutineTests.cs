/*
 * Checks when routines started on a component begin, wait, resume and stop. The tests start
 * iterators on a small host component, advance a test world by whole frames, and read a shared
 * string log to see how far each iterator got. The body runs up to its first yield inside
 * StartRoutine, so start lines appear before any step, while later lines depend on the stepped
 * frames.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Host : Component;

    private static IEnumerator Mark(List<string> log, string label, object wait)
    {
        log.Add($"{label}:start");
        yield return wait;
        log.Add($"{label}:end");
    }

    /// <summary>
    /// With 0.1 s steps a 0.25 s wait is still open after two frames (0.2 s) and over after the
    /// third (0.3 s). At scale zero the scaled wait gathers nothing, so after the scale returns to
    /// 1 it needs the same three frames from the start.
    /// </summary>
    [Fact]
    public void Scaled_waits_pause_at_time_scale_zero_while_real_time_waits_run()
    {
        using var test = new TestWorld(step: 0.1f);
        var owner = test.World.CreateObject("o").AddComponent<Host>();
        var log = new List<string>();
        test.World.Time.TimeScale = 0f;
        owner.StartRoutine(Mark(log, "scaled", new WaitForSeconds(0.25f)));
        owner.StartRoutine(Mark(log, "real", new WaitForSecondsRealtime(0.25f)));

        test.Step(2);
        Assert.DoesNotContain("real:end", log);
        test.Step();
        Assert.Contains("real:end", log);
        test.Step(10);
        Assert.DoesNotContain("scaled:end", log);

        test.World.Time.TimeScale = 1f;
        test.Step(2);
        Assert.DoesNotContain("scaled:end", log);
        test.Step();
        Assert.Contains("scaled:end", log);
    }

    [Fact]
    public void Null_waits_one_frame_and_a_nested_routine_is_awaited()
    {
        using var test = new TestWorld();
        var owner = test.World.CreateObject("o").AddComponent<Host>();
        var log = new List<string>();

        // Frame 0 runs up to the null yield. Frame 1 starts the inner routine, which ends in frame
        // 2 and lets the outer one go on in that same frame. The bare iterator yielded next also
        // starts in frame 2 and finishes in frame 3.
        IEnumerator Outer()
        {
            log.Add($"outer@{test.World.Time.FrameCount}");
            yield return null;
            var inner = owner.StartRoutine(Mark(log, "inner", null!));
            yield return inner;
            log.Add($"outer-after-inner@{test.World.Time.FrameCount}");
            yield return Mark(log, "nested", null!);
            log.Add($"outer-end@{test.World.Time.FrameCount}");
        }

        owner.StartRoutine(Outer());
        test.Step(5);
        Assert.Equal(["outer@0", "inner:start", "inner:end", "outer-after-inner@2", "nested:start", "nested:end", "outer-end@3"], log);
    }

    [Fact]
    public void Wait_until_and_stop_rules()
    {
        using var test = new TestWorld();
        var owner = test.World.CreateObject("o").AddComponent<Host>();
        var log = new List<string>();
        var ready = false;
        owner.StartRoutine(Mark(log, "until", new WaitUntil(() => ready)));
        var stopped = owner.StartRoutine(Mark(log, "stopped", null!));
        // The routine has already logged its start, so stopping it can only hold back the end
        // line; IsDone also reads true for a stopped routine.
        owner.StopRoutine(stopped);
        test.Step(3);
        Assert.Equal(["until:start", "stopped:start"], log);
        Assert.True(stopped.IsDone);

        ready = true;
        test.Step();
        Assert.Contains("until:end", log);
    }

    [Fact]
    public void Routines_stop_with_their_owner_but_not_when_only_the_component_is_disabled()
    {
        using var test = new TestWorld();
        var owner = test.World.CreateObject("o").AddComponent<Host>();
        var log = new List<string>();
        var kept = owner.StartRoutine(Mark(log, "kept", null!));
        owner.Enabled = false;
        test.Step();
        Assert.Contains("kept:end", log);

        owner.Enabled = true;
        var dropped = owner.StartRoutine(Mark(log, "dropped", null!));
        // Deactivating the object ends the routine for good, unlike clearing Enabled above.
        owner.GameObject.SetActive(false);
        test.Step();
        Assert.True(dropped.IsDone);
        Assert.DoesNotContain("dropped:end", log);
        Assert.True(kept.IsDone);
    }
}
