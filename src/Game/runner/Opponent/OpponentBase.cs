using Engine.Core;
using Engine.Physics;
using Engine.Rendering.Particles;
using Entities.MorphsBuilder;
using Infrastructure;
using Runner.Animation;
using Runner.Level;
using Runner.Movement;
using Runner.RoadElements;
using SO.LevelBuilder;

namespace Runner.Opponent;

/// <summary>
/// The opponent's controller: she follows the route her choice handler wrote, pauses with the player, swims the
/// pools on her way, jumps onto her finish point when the player's finish is announced, and then dances when the
/// player loses or cries when the player wins.
/// </summary>
public class OpponentBase : Component, ITriggerListener
{
    public EntityAnimator? animator;

    /// <summary>Her tears when the player wins.</summary>
    public ParticleSystem? cryFX;

    private readonly Action<bool> _onPlayerMoveChange;
    private OpponentMovement? _movement;
    private MoveHelper? _moveHelper;
    private EntityBuilder? _builder;
    private Finish? _finish;
    private AIChoiceHandler? _aiChoiceHandler;
    private LevelMetaData _levelMeta;
    private LevelSetup? _levelSetup;
    private bool _jumped;

    public OpponentBase() => _onPlayerMoveChange = OnPlayerMoveChange;

    public LevelMetaData LevelMeta => _levelMeta;

    public LevelSetup? LevelSetup => _levelSetup;

    public Finish? Finish => _finish;

    public OpponentMovement? Movement => _movement;

    public EntityBuilder? Builder => _builder;

    public AIChoiceHandler? ChoiceHandler => _aiChoiceHandler;

    protected override void Awake()
    {
        _movement ??= GetComponent<OpponentMovement>();
        _moveHelper ??= GetComponent<MoveHelper>();
        _builder ??= GetComponent<EntityBuilder>();
        _aiChoiceHandler ??= GetComponent<AIChoiceHandler>();
        animator ??= GetComponent<EntityAnimator>();
        EventBus.OnGameStart += StartMove;
        EventBus.OnPlayerMoveChange += _onPlayerMoveChange;
        EventBus.OnRevive += StartMove;
        EventBus.OnFinish += OnFinish;
        EventBus.OnWin += OnPlayerWin;
        EventBus.OnLose += OnPlayerLose;
    }

    protected override void OnDestroy()
    {
        EventBus.OnGameStart -= StartMove;
        EventBus.OnPlayerMoveChange -= _onPlayerMoveChange;
        EventBus.OnRevive -= StartMove;
        EventBus.OnFinish -= OnFinish;
        EventBus.OnWin -= OnPlayerWin;
        EventBus.OnLose -= OnPlayerLose;
    }

    public virtual void Initialize(LevelMetaData levelMeta, LevelSetup? levelSetup, Finish? finish)
    {
        _levelMeta = levelMeta;
        _levelSetup = levelSetup;
        _finish = finish;
        if (levelSetup?.opponentPoint is { } lane)
            Transform.Position = lane.Position;
        _aiChoiceHandler?.Initialize(levelMeta.AIChance, levelSetup);
        if (_movement is null)
            return;
        _movement.Initialize(_aiChoiceHandler?.Spline ?? levelSetup?.levelSpline, animator);
        _moveHelper?.Initialize(_movement, animator);
        _builder?.Initialize(_movement);
    }

    /// <summary>Stops her where she is (the bonus road moves the level under her).</summary>
    public virtual void StopMove() => _movement?.StopMove(true);

    public virtual void ResetMove() => _movement?.ResetMove();

    /// <summary>Puts her back on her path once the level has moved for the bonus road, unless she is already through.</summary>
    public virtual void ResetAfterBonusRoadShift()
    {
        if (_movement is not null && !_movement.Finished())
            ResetMove();
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "TrickZone" || other.GameObject.GetComponentInParent<TrickZone>() is not { type: TrickType.SwimmingPool } zone)
            return;
        _moveHelper?.DoTrick(zone);
        zone.Activate();
        World.Platform.Haptics.MediumImpact();
    }

    private void StartMove()
    {
        if (!_jumped)
            _movement?.StartMove();
    }

    private void OnPlayerMoveChange(bool on)
    {
        if (on)
            StartMove();
        else
            _movement?.StopMove(true);
    }

    private void OnFinish()
    {
        if (_jumped || _movement is null)
            return;
        _jumped = true;
        _movement.ForceFinish();
        _movement.StopMove(false);
        animator?.PlayFinish();
        if (_finish?.opponentPoint is { } point)
            _moveHelper?.JumpToFinish(point, null, withAnim: true);
    }

    private void OnPlayerWin()
    {
        animator?.PlayLose();
        cryFX?.Play();
    }

    private void OnPlayerLose() => animator?.PlayWinDance();
}
