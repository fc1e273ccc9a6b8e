using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Hosting;

namespace Game.Desktop;

/// <summary>
/// Times what a player waits for in the window, and logs it at info level (shown with --verbose, always in the log
/// file): the first frame and the moment <paramref name="ready"/> first holds (the main menu takes a press) after the
/// process started, with the start-up marks; and each later scene change, from the start of the frame that asked for
/// it to the first frame drawn with the new scene and to <paramref name="ready"/> holding again. Costs a time stamp
/// per frame, and the readiness check only while waiting for it.
/// </summary>
internal sealed class LoadTimingBackend(IBackend inner, Func<World, bool> ready) : IBackend
{
    private const int History = 8;
    private readonly long[] _frameStarts = new long[History];
    private World? _world;
    private bool _started;
    private bool _firstFrameShown;
    private bool _waiting = true;
    private bool _drawPending;
    private long _changeBegan;
    private int _changes;
    private string _scene = "";

    public bool ShouldClose => inner.ShouldClose;

    /// <summary>Raised once, on the frame the start-up ends (<c>ready</c> first holds).</summary>
    public event Action<World>? OnStarted;

    public void Initialize(World world)
    {
        _world = world;
        world.Scenes.OnSceneLoaded += OnSceneLoaded;
        inner.Initialize(world);
    }

    public float BeginFrame(World world)
    {
        _frameStarts[(world.Time.FrameCount + 1) % History] = Stopwatch.GetTimestamp();
        return inner.BeginFrame(world);
    }

    public void Render(World world)
    {
        inner.Render(world);
        if (!_firstFrameShown)
        {
            _firstFrameShown = true;
            StartupMarks.Mark("first frame");
        }

        if (_drawPending)
        {
            _drawPending = false;
            world.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Scene change {_changes} to \"{_scene}\": first frame drawn {Milliseconds()} ms after the frame that asked for it began."));
        }

        if (!_waiting || !ready(world))
            return;
        _waiting = false;
        if (!_started)
        {
            _started = true;
            StartupMarks.Mark("menu takes a press");
            world.Log.Info("Start-up, ms since the process started: " + StartupMarks.Describe());
            OnStarted?.Invoke(world);
            return;
        }

        world.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Scene change {_changes}: the menu takes a press {Milliseconds()} ms after the frame that asked for it began."));
    }

    private string Milliseconds() =>
        Stopwatch.GetElapsedTime(_changeBegan).TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture);

    public void Dispose()
    {
        if (_world is not null)
            _world.Scenes.OnSceneLoaded -= OnSceneLoaded;
        inner.Dispose();
    }

    private void OnSceneLoaded(string scene)
    {
        // Loads before the menu first takes a press belong to the start-up.
        if (!_started || _world is null)
            return;
        var asked = _world.Scenes.LastLoadRequestFrame;
        var frame = _world.Time.FrameCount;
        _changeBegan = frame - asked < History && asked >= 0 ? _frameStarts[asked % History] : _frameStarts[frame % History];
        _changes++;
        _scene = scene;
        _drawPending = true;
        _waiting = true;
    }
}
