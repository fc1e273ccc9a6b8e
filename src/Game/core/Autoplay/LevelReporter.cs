using Engine.Core;
using Infrastructure.Services;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.States;
using Runner.Rating;

namespace Infrastructure.Autoplay;

/// <summary>
/// Watches the play loop and reports each level once it is left: its number, index and type, the result, both
/// ratings, the money before and after, frames and wall time, the seconds of the run itself and how the camera framed
/// her (<see cref="PlayerFraming"/>). A level that does not end within
/// <see cref="frameBudget"/> frames is logged as an error and restarted. After <see cref="levels"/> reports the run
/// asks to quit.
/// </summary>
public sealed class LevelReporter
{
    /// <summary>Frames a level may take, menus and result screens included.</summary>
    public int frameBudget = 60 * 150;

    /// <summary>Levels to report before quitting; 0 or less never quits.</summary>
    public int levels;

    private readonly Action<LevelReport> _report;
    private readonly Func<double> _wallMilliseconds;
    private readonly PlayerFraming _framing = new();
    private GameBootstrapper? _bootstrapper;
    private LevelReport? _current;
    private Runner.Player.PlayerBase? _player;
    private double _wallStart;
    private int _frames;
    private GameLoopStateType _result;
    private float _playerRating;
    private float _opponentRating;
    private float _runSeconds;
    private bool _runBegan;
    private bool _makeupView;
    private bool _timedOut;
    private bool _lost;

    public LevelReporter(Action<LevelReport> report, Func<double> wallMilliseconds)
    {
        _report = report;
        _wallMilliseconds = wallMilliseconds;
    }

    public int Reported { get; private set; }

    /// <summary>Looks at the game once; call every frame.</summary>
    public void Observe(World world)
    {
        _bootstrapper ??= world.FindObjectOfType<GameBootstrapper>();
        var active = _bootstrapper?.Game?.stateMachine.ActiveState;
        if (active is GameLoopState loop && GameSceneControl.Instance is { } control)
        {
            // A level reloaded within one frame shows up only as a new runner.
            if (_current is not null && !ReferenceEquals(control.Player, _player))
                End(world);
            if (_current is null)
                Begin(control);
            Follow(world, loop);
        }
        else if (_current is not null)
        {
            End(world);
        }
    }

    private void Begin(GameSceneControl control)
    {
        _player = control.Player;
        var meta = control.LevelMeta;
        var services = AllServices.Container;
        _current = new LevelReport
        {
            Level = services.Single<ILevelLoadService>()?.LevelLoopIndex ?? 0,
            Index = services.Single<IPersistentProgressService>()?.Progress.levelData.levelDataIndex ?? 0,
            Type = meta.levelType.ToString(),
            MoneyBefore = services.Single<IMoneyService>()?.Money ?? 0f,
        };
        _wallStart = _wallMilliseconds();
        _frames = 0;
        _result = GameLoopStateType.Initial;
        _playerRating = 0f;
        _opponentRating = 0f;
        _runSeconds = 0f;
        _runBegan = false;
        _makeupView = false;
        _framing.Reset();
        _timedOut = false;
        _lost = false;
    }

    private void Follow(World world, GameLoopState loop)
    {
        _frames++;
        if (loop.State is GameLoopStateType.Win or GameLoopStateType.Lose)
            _result = loop.State;
        _lost |= loop.State == GameLoopStateType.Lose;
        if (loop.State == GameLoopStateType.InGame)
        {
            _runBegan = true;
            _runSeconds += world.Time.DeltaTime;
        }

        // She is framed from the start line to the podium (the makeup mirror's close-up of her face and the blend out
        // of it aside); a lost run's screen may show her fallen or gone.
        var camera = Runner.Cameras.CameraController.Instance?.CurrentCamera?.type;
        if (camera == Runner.Cameras.CameraType.Makeup)
            _makeupView = true;
        else if (!Engine.Cameras.CameraRig.Of(world).IsBlending)
            _makeupView = false;
        if (_runBegan && !_makeupView && _player is not null && loop.State is GameLoopStateType.InGame or GameLoopStateType.Finish or GameLoopStateType.Win)
            _framing.Observe(world, _player.Transform);
        if (loop.State != GameLoopStateType.Initial && AllServices.Container.Single<IRatingSystem>() is { } rating)
        {
            _playerRating = rating.PlayerRating.total;
            _opponentRating = rating.OpponentRating.total;
        }

        if (_frames <= frameBudget || _timedOut)
            return;
        _timedOut = true;
        var screens = Module.Ui.UiScreenManager.Instance?.ActiveScreens.Select(static s => s.ScreenKey) ?? [];
        world.Log.Error($"Level {_current!.Level} (index {_current.Index}, {_current.Type}) did not end within {frameBudget} frames (screens up: {string.Join(", ", screens)}); it is restarted.");
        AllServices.Container.Single<ILevelLoadService>()?.Restart();
    }

    private void End(World world)
    {
        var report = _current! with
        {
            Result = _timedOut ? "timeout" : _result switch
            {
                GameLoopStateType.Win => _lost ? "chance" : "win",
                GameLoopStateType.Lose => "lose",
                _ => "done",
            },
            PlayerRating = _playerRating,
            OpponentRating = _opponentRating,
            MoneyAfter = AllServices.Container.Single<IMoneyService>()?.Money ?? 0f,
            Frames = _frames,
            RunSeconds = MathF.Round(_runSeconds, 2),
            SmallestPlayerHeight = float.IsFinite(_framing.SmallestHeight) ? MathF.Round(_framing.SmallestHeight, 3) : 0f,
            FramesOutOfView = _framing.FramesOutOfView,
            WallMilliseconds = Math.Round(_wallMilliseconds() - _wallStart, 1),
        };
        _current = null;
        Reported++;
        _report(report);
        if (levels > 0 && Reported >= levels)
            world.Platform.Quit();
    }
}
