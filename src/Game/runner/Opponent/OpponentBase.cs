using System.Numerics;
using Engine.Core;
using Entities.MorphsBuilder;
using Infrastructure;
using Runner.Animation;
using Runner.Level;
using Runner.Movement;
using Runner.RoadElements;
using SO.LevelBuilder;

namespace Runner.Opponent;

/// <summary>
/// The opponent's controller: she runs the level path in her own lane with the same movement and animator as the
/// player, jumps onto her finish point at the end, and reacts to the result (she dances when the player loses and
/// sulks when the player wins).
/// </summary>
public class OpponentBase : Component
{
    public EntityAnimator? animator;

    private LevelMetaData _levelMeta;
    private LevelSetup? _levelSetup;
    private Finish? _finish;
    private EntityMovement? _movement;
    private MoveHelper? _moveHelper;

    public LevelMetaData LevelMeta => _levelMeta;

    public LevelSetup? LevelSetup => _levelSetup;

    public Finish? Finish => _finish;

    public EntityMovement? Movement => _movement;

    protected override void Awake()
    {
        _movement = GetComponent<EntityMovement>();
        _moveHelper = GetComponent<MoveHelper>();
        animator ??= GetComponent<EntityAnimator>();
        EventBus.OnGameStart += StartMove;
        EventBus.OnWin += OnPlayerWin;
        EventBus.OnLose += OnPlayerLose;
        if (_movement is not null)
            _movement.OnMoveEnd += OnMoveEnd;
    }

    protected override void OnDestroy()
    {
        EventBus.OnGameStart -= StartMove;
        EventBus.OnWin -= OnPlayerWin;
        EventBus.OnLose -= OnPlayerLose;
        if (_movement is not null)
            _movement.OnMoveEnd -= OnMoveEnd;
    }

    public virtual void Initialize(LevelMetaData levelMeta, LevelSetup? levelSetup, Finish? finish)
    {
        _levelMeta = levelMeta;
        _levelSetup = levelSetup;
        _finish = finish;
        GetComponent<EntityBuilder>()?.Initialize(_movement);
        var lane = levelSetup?.opponentPoint;
        if (lane is not null)
            Transform.Position = lane.Position;
        if (_movement is null)
            return;
        _movement.Initialize(levelSetup?.levelSpline, animator);
        _moveHelper?.Initialize(_movement, animator);
        if (lane is not null && _movement.Follower is { Path: not null } follower)
        {
            // Her lane is the sideways distance of the lane marker from the path.
            var projection = follower.ProjectOnPath(lane.Position);
            _movement.SetOffset(new Vector3(Vector3.Dot(lane.Position - projection.Position, projection.Right), 0f, 0f));
            follower.SetPercent(projection.Percent);
            // She waits on her mark itself until the run starts.
            Transform.Position = lane.Position;
        }
    }

    /// <summary>Stops the opponent where she is (the bonus road moves the level under her).</summary>
    public virtual void StopMove() => _movement?.StopMove(false);

    /// <summary>Puts the opponent back on her path once the level has moved for the bonus road.</summary>
    public virtual void ResetAfterBonusRoadShift() => _movement?.ResetMove();

    private void StartMove() => _movement?.StartMove();

    private void OnMoveEnd()
    {
        if (_finish?.opponentPoint is { } point && _moveHelper is not null)
            _moveHelper.JumpToFinish(point, () => animator?.PlayFinish(), withAnim: true);
    }

    private void OnPlayerWin() => animator?.PlayLose();

    private void OnPlayerLose() => animator?.PlayWinDance();
}
