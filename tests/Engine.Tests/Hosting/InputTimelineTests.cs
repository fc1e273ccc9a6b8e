/*
 * Checks that recorded input can be written as text, read back and replayed with the same effect,
 * and that damaged recordings are refused. One run takes its input from a script while a recorder
 * writes each change as a line; a second run has no script and is fed from the parsed lines. A
 * watcher component describes the input on each frame, and the two descriptions must be equal.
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
        var script = new InputScript().KeyDown(0.05f, KeyCode.UpArrow).Press(0.1f, new Vector2(10.25f, 20.5f)).Move(0.15f, new Vector2(30f, 20.5f))
            .Release(0.2f).KeyUp(0.25f, KeyCode.UpArrow).Tap(0.3f, KeyCode.Space, 1f / 60f);
        var lines = new List<string> { InputTimeline.Header };
        var recorder = new InputRecorder(change => lines.Add(InputTimeline.Format(change)));
        var recorded = Run(new HeadlessBackend { Script = script }, recorder.Capture);

        // The lines are complete only after the first run, because the recorder adds them while
        // that run is stepping.
        var timeline = InputTimeline.Parse(lines, out var error);
        Assert.NotNull(timeline);
        Assert.Equal("", error);
        var replay = new InputReplay(timeline);
        var replayed = Run(new HeadlessBackend(), replay.Apply);

        Assert.Equal(recorded, replayed);
        Assert.True(replay.Done);
        // Coordinates must be written with a decimal point and without rounding.
        Assert.Contains(lines, l => l.EndsWith(" press 10.25 20.5", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new[] { "0 keydown UpArrow" }, "line 1")]
    [InlineData(new[] { InputTimeline.Header, "3 keydown UpArrow", "4 keydo" }, "line 3")]
    [InlineData(new[] { InputTimeline.Header, "3 press 10" }, "line 2")]
    [InlineData(new[] { InputTimeline.Header, "3 keydown 65" }, "line 2")]
    [InlineData(new[] { InputTimeline.Header, "3 move NaN 4" }, "line 2")]
    [InlineData(new[] { InputTimeline.Header, "-1 release" }, "line 2")]
    [InlineData(new[] { InputTimeline.Header, "9 release", "", "8 release" }, "line 4")]
    public void A_truncated_malformed_or_out_of_order_recording_is_refused_naming_its_line(string[] lines, string line)
    {
        var timeline = InputTimeline.Parse(lines, out var error);

        Assert.Null(timeline);
        Assert.StartsWith(line + ":", error, StringComparison.Ordinal);
    }

    /// <summary>Runs 30 frames feeding input through <paramref name="feed"/>, and lists each frame's keys and pointer as a component saw them.</summary>
    private static List<string> Run(HeadlessBackend backend, Action<World> feed)
    {
        var world = new World(1);
        var seen = world.CreateObject("Watcher").AddComponent<Watcher>();
        using var host = new EngineHost(world, new FeedingBackend(backend, feed));
        // Thirty frames reach past the last scripted change, the release of the key tapped at 0.3
        // s.
        host.Step(30);
        return seen.Frames;
    }

    private sealed class Watcher : Component
    {
        public List<string> Frames { get; } = [];

        protected internal override void Update()
        {
            var input = World.Input;
            // Mixes held state with a pressed-this-frame flag, so a change that arrives one frame
            // early or late alters the text.
            Frames.Add($"{input.GetKey(KeyCode.UpArrow)} {input.GetKeyDown(KeyCode.Space)} {input.PointerHeld} {input.PointerPosition}");
        }
    }
}
