/*
 * Checks that input can be recorded as text and replayed frame for frame, and that damaged
 * recordings are refused. A scripted run passes through InputRecorder to InputTimelineWriter,
 * InputTimeline.Parse reads the lines back, and InputReplay feeds them to a second run. Run drives
 * both through the same host and Watcher, which leaves the source of input as the only difference.
 * The writer has to be disposed before its text is parsed, because disposal completes the
 * recording with the end line that Parse demands.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Hosting;

public sealed class InputTimelineTests
{
    [Fact]
    public void Recorded_input_written_and_read_back_replays_the_same_changes_on_the_same_frames()
    {
        // The coordinates are exact in binary and short in decimal, so the checks on the written
        // lines can match them literally.
        var script = new InputScript().KeyDown(0.05f, KeyCode.UpArrow).Press(0.1f, new Vector2(10.25f, 20.5f)).Move(0.15f, new Vector2(30f, 20.5f))
            .Release(0.2f).KeyUp(0.25f, KeyCode.UpArrow).Tap(0.3f, KeyCode.Space, 1f / 60f)
            .Pad(0.05f, connected: true).PadTap(0.1f, PadButton.A, 2f / 60f).PadStick(0.15f, new Vector2(-0.5f, 0.25f)).PadTrigger(0.2f, 0.75f)
            .Pad(0.4f, connected: false);
        var text = new StringWriter();
        List<string> recorded;
        using (var writer = new InputTimelineWriter(text))
            recorded = Run(new HeadlessBackend { Script = script }, new InputRecorder(writer.Write).Capture);
        var lines = Lines(text);

        var timeline = InputTimeline.Parse(lines, out var error);
        Assert.NotNull(timeline);
        Assert.Equal("", error);
        var replay = new InputReplay(timeline);
        // This backend has no script, so whatever the Watcher sees in the second run comes from
        // the replay.
        var replayed = Run(new HeadlessBackend(), replay.Apply);

        Assert.Equal(recorded, replayed);
        // Shows that the replay used up its whole timeline within the 30 frames, leaving no change
        // unapplied.
        Assert.True(replay.Done);
        Assert.Contains(lines, l => l.EndsWith(" press 10.25 20.5", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith(" stick -0.5 0.25", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith(" paddown A", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new[] { "0 keydown UpArrow" }, "line 1")]
    [InlineData(new[] { InputTimeline.Header, "3 keydown UpArrow", "4 keydo" }, "line 3")]
    [InlineData(new[] { InputTimeline.Header, "3 press 10" }, "line 2")]
    [InlineData(new[] { InputTimeline.Header, "3 keydown 65" }, "line 2")]
    [InlineData(new[] { InputTimeline.Header, "3 move NaN 4" }, "line 2")]
    [InlineData(new[] { InputTimeline.Header, "-1 release" }, "line 2")]
    [InlineData(new[] { InputTimeline.Header, "3 paddown Turbo" }, "line 2")]
    [InlineData(new[] { InputTimeline.Header, "3 pad maybe" }, "line 2")]
    [InlineData(new[] { InputTimeline.Header, "9 release", "", "8 release" }, "line 4")]
    public void A_truncated_malformed_or_out_of_order_recording_is_refused_naming_its_line(string[] lines, string line)
    {
        var timeline = InputTimeline.Parse(lines, out var error);

        Assert.Null(timeline);
        Assert.StartsWith(line + ":", error, StringComparison.Ordinal);
    }

    /// <summary>A whole recording of three changes, then what is done to it, and the line the refusal names.</summary>
    public static TheoryData<string, Func<List<string>, List<string>>, string> Damaged() => new()
    {
        { "cut before its end line", static l => l[..^1], "line 4" },
        { "cut mid-way", static l => l[..2], "line 2" },
        { "a frame changed", static l => [.. l.Select(x => x == "5 press 1 2" ? "6 press 1 2" : x)], "line 5" },
        { "a change dropped", static l => [.. l.Where(x => x != "9 release")], "line 4" },
        { "a change added", static l => [.. l[..^1], "12 release", l[^1]], "line 6" },
        { "more after the end line", static l => [.. l, "12 release"], "line 6" },
        { "an older version", static l => ["# runway-rush input timeline 1", .. l[1..^1]], "line 1" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_recording_cut_short_or_altered_is_refused_whole(string what, Func<List<string>, List<string>> damage, string line)
    {
        var text = new StringWriter();
        using (var writer = new InputTimelineWriter(text))
        {
            writer.Write(new InputChange(2, InputChangeKind.KeyDown, KeyCode.UpArrow, default));
            writer.Write(new InputChange(5, InputChangeKind.Press, KeyCode.None, new Vector2(1f, 2f)));
            writer.Write(new InputChange(9, InputChangeKind.Release, KeyCode.None, default));
        }

        // The untouched recording has to parse first, so that the refusal below can only come from
        // the damage.
        Assert.NotNull(InputTimeline.Parse(Lines(text), out _));
        var timeline = InputTimeline.Parse(damage(Lines(text)), out var error);

        Assert.True(timeline is null, what);
        Assert.StartsWith(line + ":", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_write_that_fails_stops_the_recording_once_and_leaves_no_end_line()
    {
        var failures = new List<IOException>();
        // Two lines fit and the five writes need more, so the failure falls in the middle of the
        // loop, after the handler is attached.
        var target = new FailingWriter(failAfter: 2);
        using (var writer = new InputTimelineWriter(target))
        {
            writer.OnWriteFailed += failures.Add;
            for (var frame = 0; frame < 5; frame++)
                writer.Write(new InputChange(frame, InputChangeKind.Release, KeyCode.None, default));
            Assert.True(writer.Failed);
        }

        // Counted after disposal, so five writes and the closing of the writer together give a
        // single report.
        Assert.Single(failures);
        Assert.Equal(2, target.Lines);
    }

    /// <summary>
    /// Dropping empty entries removes the piece after the final newline, so the last element is the
    /// end line and not an empty string.
    /// </summary>
    private static List<string> Lines(StringWriter text) => [.. text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>A disk that fills up after a number of lines.</summary>
    private sealed class FailingWriter(int failAfter) : StringWriter
    {
        public int Lines { get; private set; }

        public override void WriteLine(string? value)
        {
            // Throws before counting, so Lines holds the number of lines that were accepted.
            if (Lines == failAfter)
                throw new IOException("No space left on device");
            Lines++;
        }
    }

    /// <summary>Runs 30 frames feeding input through <paramref name="feed"/>, and lists each frame's keys and pointer as a component saw them.</summary>
    private static List<string> Run(HeadlessBackend backend, Action<World> feed)
    {
        var world = new World(1);
        var seen = world.CreateObject("Watcher").AddComponent<Watcher>();
        using var host = new EngineHost(world, new FeedingBackend(backend, feed));
        host.Step(30);
        return seen.Frames;
    }

    private sealed class Watcher : Component
    {
        public List<string> Frames { get; } = [];

        protected internal override void Update()
        {
            var input = World.Input;
            var pad = input.Pad;
            // GetKeyDown and GetButtonDown report the moment of pressing while GetKey and
            // GetButton report holding, so a replay that is one frame off changes the text. The
            // right trigger is read both as a value and as a button, which covers the step from
            // one to the other.
            Frames.Add($"{input.GetKey(KeyCode.UpArrow)} {input.GetKeyDown(KeyCode.Space)} {input.PointerHeld} {input.PointerPosition} "
                + $"{pad.Connected} {pad.GetButtonDown(PadButton.A)} {pad.GetButton(PadButton.A)} {pad.LeftStick} {pad.RightTrigger} {pad.GetButton(PadButton.RightTrigger)}");
        }
    }
}
