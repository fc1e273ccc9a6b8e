/*
 * Runs the engine without a window and checks scripted input, the clock, quitting, opening
 * addresses and haptics. A test world is stepped by a fixed time, and small components or replaced
 * callbacks record what game code would notice. Expected values are mostly frame numbers, since
 * scripted times are turned into frames by the step length.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    private sealed class PointerRecorder : Component
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// The order of the checks fixes the order of entries within one frame: on frame 3 the last
        /// movement is logged before the release.
        /// </summary>
        protected internal override void Update()
        {
            var input = World.Input;
            if (input.PointerDown)
                Events.Add($"down@{World.Time.FrameCount}");
            if (input.GetAxis("Mouse X") != 0f)
                Events.Add($"x{input.GetAxis("Mouse X"):0.##}@{World.Time.FrameCount}");
            if (input.PointerUp)
                Events.Add($"up@{World.Time.FrameCount}");
            if (input.GetKeyDown(KeyCode.Space))
                Events.Add($"space@{World.Time.FrameCount}");
        }
    }

    [Fact]
    public void Scripted_press_drag_and_release_arrive_on_the_frames_they_are_due()
    {
        // With 0.1 s steps the press falls on frame 1. The 40 pixel drag is spread over frames 2
        // and 3, 20 pixels each, which the mouse axis reports as 2.
        var script = new InputScript()
            .Press(0.1f, new Vector2(100, 100))
            .DragTo(0.1f, 0.3f, new Vector2(140, 100))
            .Release(0.3f)
            .Tap(0.4f, KeyCode.Space);
        using var test = new TestWorld(script: script, step: 0.1f);
        var recorder = test.World.CreateObject("r").AddComponent<PointerRecorder>();

        test.Step(5);

        Assert.Equal(["down@1", "x2@2", "x2@3", "up@3", "space@4"], recorder.Events);
        Assert.True(script.IsFinished);
    }

    /// <summary>
    /// A step of 0.5 s is cut to 1/3 s. Three frames therefore give 1 s of real time, and 2 s of
    /// game time at scale 2.
    /// </summary>
    [Fact]
    public void Time_advances_by_the_fixed_step_and_clamps_slow_frames()
    {
        using var test = new TestWorld(step: 0.5f);
        test.World.Time.TimeScale = 2f;
        test.Step(3);
        Assert.Equal(3, test.World.Time.FrameCount);
        Assert.Equal(1f / 3f, test.World.Time.UnscaledDeltaTime, 5);
        Assert.Equal(1.0, test.World.Time.RealtimeSinceStartup, 5);
        Assert.Equal(2.0, test.World.Time.TimeSinceStart, 5);
    }

    [Fact]
    public void Quit_stops_the_run_and_notifies_once()
    {
        using var test = new TestWorld();
        var quits = 0;
        test.World.Platform.OnApplicationQuit += () => quits++;
        test.World.Scenes.Register("S", w => w.CreateObject("q").AddComponent<QuitAtFrame>());
        test.World.Scenes.LoadSceneAsync("S");
        // The limit of 100 frames only keeps a failed quit from running on; the component asks to
        // quit on frame 4.
        test.Host.Run(maxFrames: 100);
        Assert.Equal(4, test.World.Time.FrameCount);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void A_scripted_event_an_hour_in_comes_on_its_own_frame()
    {
        // At 60 frames a second this is exactly 3331 s, late enough for small timing errors to add
        // up to a wrong frame.
        const int frame = 199_860;
        var script = new InputScript().KeyDown(frame / 60f, Engine.Input.KeyCode.Space);
        using var test = new TestWorld(script: script);

        // The 600 spare frames let a late event still arrive, so the frame comparison below can
        // show how far off it was.
        Assert.True(test.Host.StepUntil(() => test.World.Input.GetKey(Engine.Input.KeyCode.Space), frame + 600));

        Assert.Equal(frame, test.World.Time.FrameCount);
    }

    /// <summary>
    /// Only http and https pass. Quotes, backticks and line breaks are refused even in a web
    /// address, while percent escapes and query strings are accepted.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    [InlineData("https://example.org/it's", false)]
    [InlineData("https://example.org/say\"hi\"", false)]
    [InlineData("https://example.org/a`b", false)]
    [InlineData("https://example.org/line\nbreak", false)]
    [InlineData("https://example.org/search?q=caf%C3%A9&x=1", true)]
    public void Only_web_addresses_are_opened(string address, bool opened)
    {
        using var test = new TestWorld();
        var seen = new List<Uri>();
        // Replacing the opener records the address instead of launching a browser.
        test.World.Platform.UrlOpener = seen.Add;
        Assert.Equal(opened, test.World.Platform.OpenUrl(address));
        Assert.Equal(opened ? 1 : 0, seen.Count);
    }

    [Fact]
    public void Haptics_switch_holds()
    {
        using var test = new TestWorld();
        var haptics = test.World.Platform.Haptics;
        haptics.Selection();
        haptics.Enabled = false;
        haptics.MediumImpact();
        // Only the pulse made before the switch went off is counted.
        Assert.Equal(1, haptics.PulseCount);
    }

    private sealed class QuitAtFrame : Component
    {
        protected internal override void Update()
        {
            if (World.Time.FrameCount == 4)
                World.Platform.Quit();
        }
    }
}
