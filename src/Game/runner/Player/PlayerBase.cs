using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering.Particles;
using Entities.MorphsBuilder;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.FX;
using Infrastructure.Services.Money;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Sounds;
using Runner.Animation;
using Runner.Cameras;
using Runner.Level;
using Runner.Movement;
using Runner.Pets;
using Runner.RoadElements;
using SO.LevelBuilder;

namespace Runner.Player;

/// <summary>
/// The player's controller: wires her movement, tricks, animation, look and pets together, reacts to the road
/// elements she touches, runs the finish and the win and loss reactions, and reports the run to the play loop
/// through its events.
/// </summary>
public class PlayerBase : Component, ITriggerListener
{
    /// <summary>Seconds the winner waits on her finish point before jumping onto the winner's platform.</summary>
    public const float WinJumpDelay = 1.5f;

    /// <summary>The point the magic helper follows; the player's root when not set.</summary>
    public Transform? mainHolder;

    /// <summary>
    /// A value set before Awake is kept; otherwise Awake looks for one on this object.
    /// </summary>
    public EntityAnimator? animator;

    /// <summary>Template of the magic helper; empty when the player has none.</summary>
    public string helperTemplate = "";

    /// <summary>Tears, played on a loss.</summary>
    public ParticleSystem? cryFX;

    /// <summary>
    /// Found once in Awake on this very object, unlike the Builder property, which searches the
    /// children at each call.
    /// </summary>
    private IPlayerBuilder? _builder;
    private PlayerMovement? _movement;
    private MoveHelper? _moveHelper;
    private IPetRider? _petRider;
    private IPetController? _petController;
    private LevelSetup? _levelSetup;
    private Finish? _finish;
    /// <summary>
    /// Holds the enum's default until the end of Initialize, so the finish and win handlers rely on
    /// Initialize having run.
    /// </summary>
    private LevelType _levelType;
    /// <summary>
    /// The services stay null until Initialize, and the calls on them are skipped while they are.
    /// </summary>
    private IMoneyService? _moneyService;
    private IFXService? _fxService;
    private ISoundsService? _soundsService;
    private ISDKService? _sdkService;
    /// <summary>
    /// Lets Unsubscribe do nothing when Subscribe never ran or was already undone.
    /// </summary>
    private bool _subscribed;

    // Set once the level is won or lost: she neither runs on nor dies after that, until a revive.
    private bool _decided;

    /// <summary>The run was paused (false) or resumed (true) by the makeup mirror.</summary>
    public event Action<bool>? OnMoveStateChanged;

    /// <summary>The player hit a killing obstacle.</summary>
    public event Action? OnDie;

    /// <summary>The player has finished the run.</summary>
    public event Action? OnFinish;

    /// <summary>The player has reached the winner's place.</summary>
    public event Action? OnWinPlace;

    /// <summary>The bonus-road flight has begun; the rest of the level must move forward by this distance along z.</summary>
    public event Action<float>? OnBonusRoad;

    /// <summary>Money was picked up; the amount.</summary>
    public event Action<float>? OnMoneyCollect;

    public LevelSetup? LevelSetup => _levelSetup;

    public Finish? Finish => _finish;

    public LevelType LevelType => _levelType;

    public PlayerMovement? Movement => _movement;

    public MoveHelper? MoveHelper => _moveHelper;

    /// <summary>The look's events, from the player's entity builder; null while she has none.</summary>
    public IPlayerLookEvents? Builder => GetComponentInChildren<IPlayerLookEvents>(includeInactive: true);

    public IPetController? PetController => _petController;

    /// <summary>Where effects and floating labels of the player appear: the builder's effect point, else her position.</summary>
    public Vector3 EffectPoint => Builder?.EffectPoint ?? Transform.Position;

    /// <summary>
    /// The components must be looked up before Subscribe, which skips those that are null; one
    /// added to the object later would not be heard.
    /// </summary>
    protected override void Awake()
    {
        _movement = GetComponent<PlayerMovement>();
        _moveHelper = GetComponent<MoveHelper>();
        _petRider = GetComponent<IPetRider>();
        _petController = GetComponent<IPetController>();
        _builder = GetComponent<IPlayerBuilder>();
        animator ??= GetComponent<EntityAnimator>();
        Subscribe();
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>
    /// Movement is initialised first because the move helper, the pet rider and the builder are
    /// handed it. Without a movement component those three are left uninitialised, while the pet
    /// controller and the level type are still set. A null level setup gives movement a null
    /// spline.
    /// </summary>
    public virtual void Initialize(LevelSetup? levelSetup, LevelMetaData levelMetaData, Finish? finish)
    {
        var services = AllServices.Container;
        _moneyService = services.Single<IMoneyService>();
        _fxService = services.Single<IFXService>();
        _soundsService = services.Single<ISoundsService>();
        _sdkService = services.Single<ISDKService>();
        _levelSetup = levelSetup;
        _finish = finish;
        if (_movement is not null)
        {
            _movement.Initialize(levelSetup?.levelSpline, animator);
            _moveHelper?.Initialize(_movement, animator);
            _petRider?.Initialize(_movement, animator);
            _builder?.Initialize(_movement, levelMetaData);
        }

        _petController?.Initialize(levelMetaData, _builder);
        _levelType = levelMetaData.levelType;
    }

    /// <summary>Gives the player the magic helper (the main menu offers it for an advert).</summary>
    public virtual void AddMagicHelper()
    {
        if (helperTemplate.Length == 0)
            return;
        if (!World.Templates.Has(helperTemplate))
        {
            World.Log.Error($"The magic helper template \"{helperTemplate}\" is not registered; the player runs without it.");
            return;
        }

        var helper = World.Templates.Instantiate(helperTemplate, Transform);
        helper.GetComponent<FairyHelper>()?.Initialize(mainHolder ?? Transform);
    }

    /// <summary>How hard and how long a death jolts the camera.</summary>
    public const float DeathShakeDegrees = 2.5f;
    public const float DeathShakeSeconds = 0.45f;

    /// <summary>Ends the run: the explosion sound, a short camera jolt, the run stops, <see cref="OnDie"/>, and the player's object goes away until a revive.</summary>
    public virtual void Die()
    {
        if (_decided)
            return;
        _soundsService?.PlaySound(SoundID.Explode, 1f);
        CameraController.Instance?.Shake(DeathShakeDegrees, DeathShakeSeconds);
        _movement?.StopMove(true);
        RaiseDie();
        GameObject.SetActive(false);
    }

    /// <summary>Brings the player back after a death (the lose screen's revive offer) and runs on.</summary>
    public virtual void Revive()
    {
        _decided = false;
        if (_movement is not null)
            _movement.Halted = false;
        GameObject.SetActive(true);
        StartMove();
    }

    public virtual void StartMove() => _movement?.StartMove();

    void ITriggerListener.OnTriggerEnter(Collider other) => PlayerContacts.Handle(this, other);

    /// <summary>
    /// Only a killing obstacle plays its effect and ends the run; other kinds give just the haptic
    /// pulse. After a kill the pulse still follows, although Die has already switched her object
    /// off.
    /// </summary>
    internal void HitObstacle(Obstacle obstacle)
    {
        if (obstacle.obstacleType == ObstacleType.Kill)
        {
            obstacle.OnKill();
            _fxService?.SpawnFX(obstacle.collideFX, obstacle.Transform.Position, 1f);
            Die();
        }

        Haptic();
    }

    internal void EnterTrickZone(TrickZone zone)
    {
        _soundsService?.PlaySound(SoundID.Trick, 1f);
        _fxService?.SpawnFX(FxEnum.TrickBurst, Transform.Position, 1f);
        zone.Activate();
        _moveHelper?.DoTrick(zone);
        Haptic();
    }

    internal void CollectMoney(Money money)
    {
        money.Collect();
        _moneyService?.Add(money.value);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * Transform.Rotation;
        _fxService?.SpawnFX(FxEnum.MoneyCollect, money.Transform.Position, rotation, 1f);
        _soundsService?.PlaySound(SoundID.CoinsCollect, 1f);
        Haptic();
        RaiseMoneyCollect(money.value);
    }

    /// <summary>
    /// Touching the road only asks for the advert; the flight starts from the callback, so without
    /// it the run goes on as before.
    /// </summary>
    internal void ReachBonusRoad(BonusRoad road)
    {
        _sdkService?.ShowRewardAd(() => ActivateBonusRoad(road));
        Haptic();
    }

    /// <summary>
    /// C# lets only the declaring class invoke an event, so these Raise methods are how a subclass
    /// can raise them.
    /// </summary>
    protected void RaiseMoveStateChanged(bool moves) => OnMoveStateChanged?.Invoke(moves);

    protected void RaiseDie() => OnDie?.Invoke();

    protected void RaiseFinish() => OnFinish?.Invoke();

    protected void RaiseWinPlace() => OnWinPlace?.Invoke();

    protected void RaiseBonusRoad(float distanceOnZ) => OnBonusRoad?.Invoke(distanceOnZ);

    protected void RaiseMoneyCollect(float amount) => OnMoneyCollect?.Invoke(amount);

    private void ActivateBonusRoad(BonusRoad road)
    {
        if (road == null || _moveHelper is null)
            return;
        road.Activate();
        _soundsService?.PlaySound(SoundID.Flight, 1f);
        _fxService?.SpawnFX(FxEnum.FlightSparkle, Transform.Position, 1f);
        _moveHelper.ShiftToBonusRoad(road, () =>
        {
            road.ShiftStay();
            RaiseBonusRoad(road.ShiftDistance);
        }, () => _petRider?.DeactivatePet());
        _petRider?.RidePet(road.Pegas);
    }

    private void OnMoveEnd()
    {
        if (_finish?.playerPoint is not { } point || _moveHelper is null)
            return;
        var withAnim = true;
        switch (_levelType)
        {
            case LevelType.PetCustomize:
                RaiseFinish();
                withAnim = false;
                break;
            case LevelType.Regular:
                RaiseFinish();
                break;
        }

        // The final rig takes her from the end of the road, so the follow rig never swings round her on the finish.
        CameraController.Instance?.ChangeCameraTo(CameraType.Final);

        _moveHelper.JumpToFinish(point, ReachedFinish, withAnim);
    }

    /// <summary>
    /// Called by the move helper as the callback of JumpToFinish. The customise level places the
    /// pet before the camera turns to it; the regular level has turned its camera in OnMoveEnd and
    /// needs only the animation.
    /// </summary>
    private void ReachedFinish()
    {
        switch (_levelType)
        {
            case LevelType.PetCustomize:
                _petController?.PlacePetOnFinish();
                CameraController.Instance?.ChangeCameraTo(CameraType.Final);
                break;
            case LevelType.PetGrow:
                animator?.PlayWinEggRaise();
                // The camera change is left to the pet controller's callback, but OnFinish is
                // raised straight after this call and does not depend on it.
                _petController?.PlaceEggOnFinish(static () => CameraController.Instance?.ChangeCameraTo(CameraType.Final));
                RaiseFinish();
                break;
            case LevelType.Regular:
                animator?.PlayFinish();
                break;
        }
    }

    private void OnWin()
    {
        Decide();
        switch (_levelType)
        {
            case LevelType.PetCustomize:
                _petController?.KeepWonPet();
                RaiseWinPlace();
                break;
            case LevelType.PetGrow:
                _petController?.KeepWonPet();
                _petController?.SpawnPetOnEgg();
                animator?.PlayWinEggRaise();
                RaiseWinPlace();
                break;
            case LevelType.Regular:
                if (_finish?.winnerPoint is { } winner && _moveHelper is not null)
                    _moveHelper.JumpToWinPlatform(winner, WinJumpDelay, OnWinPlatform);
                break;
        }

        if (cryFX is not null && cryFX.IsPlaying)
        {
            foreach (var tears in cryFX.GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
                tears.Stop(clear: true);
        }
    }

    /// <summary>The level's result is decided: a held press no longer runs her on (a debug win can come mid-run).</summary>
    private void Decide()
    {
        _decided = true;
        if (_movement is null)
            return;
        _movement.Halted = true;
        _movement.StopMove(false);
    }

    /// <summary>
    /// End of the regular level's win: the dance and camera are set before OnWinPlace tells the
    /// listeners.
    /// </summary>
    private void OnWinPlatform()
    {
        animator?.PlayWinDance();
        CameraController.Instance?.ChangeCameraTo(CameraType.Winner);
        RaiseWinPlace();
    }

    private void OnLose()
    {
        Decide();
        animator?.PlayLose();
        cryFX?.Play();
    }

    /// <summary>
    /// She goes idle even when the finish has no dialog point; only the turn towards it is skipped.
    /// </summary>
    private void OnFinishDialog()
    {
        animator?.PlayIdle();
        if (_finish?.dialogPoint is { } point)
            _moveHelper?.FinishLookAt(point);
    }

    /// <summary>
    /// These two only pass the pause on to listeners. The builder itself stops and restarts her
    /// movement.
    /// </summary>
    private void OnMakeup() => RaiseMoveStateChanged(false);

    private void OnFinishMakeup() => RaiseMoveStateChanged(true);

    /// <summary>
    /// One handler serves both landing and jumping, so a full jump gives two whooshes.
    /// </summary>
    private void OnLandOrJump() => _soundsService?.PlaySound(SoundID.Whoosh, 1f);

    /// <summary>
    /// The splash plays on entering and on leaving the water, while the swim loop starts on entry
    /// and must be stopped on exit or it would play on.
    /// </summary>
    private void OnToggleSwim(bool active)
    {
        _soundsService?.PlaySound(SoundID.WaterSplash, 1f);
        if (active)
            _soundsService?.PlayLoopSound(SoundID.Swim, 0.5f);
        else
            _soundsService?.StopLoopSound(SoundID.Swim);
    }

    private void Haptic() => World.Platform.Haptics.MediumImpact();

    /// <summary>
    /// Each subscription here needs its counterpart in Unsubscribe. There is no guard against a
    /// second call, which would make each handler run twice; Awake makes the single call.
    /// </summary>
    private void Subscribe()
    {
        _subscribed = true;
        EventBus.OnGameStart += StartMove;
        EventBus.OnWin += OnWin;
        EventBus.OnLose += OnLose;
        EventBus.OnFinishDialog += OnFinishDialog;
        if (_movement is not null)
            _movement.OnMoveEnd += OnMoveEnd;
        if (_builder is not null)
        {
            _builder.OnMakeup += OnMakeup;
            _builder.OnFinishMakeup += OnFinishMakeup;
        }

        if (_moveHelper is not null)
        {
            _moveHelper.OnLand += OnLandOrJump;
            _moveHelper.OnJump += OnLandOrJump;
            _moveHelper.OnToggleSwim += OnToggleSwim;
        }
    }

    /// <summary>
    /// EventBus is static and can outlive the player, so a handler left on it would keep her
    /// referenced and be called after she is destroyed.
    /// </summary>
    private void Unsubscribe()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        EventBus.OnGameStart -= StartMove;
        EventBus.OnWin -= OnWin;
        EventBus.OnLose -= OnLose;
        EventBus.OnFinishDialog -= OnFinishDialog;
        if (_movement is not null)
            _movement.OnMoveEnd -= OnMoveEnd;
        if (_builder is not null)
        {
            _builder.OnMakeup -= OnMakeup;
            _builder.OnFinishMakeup -= OnFinishMakeup;
        }

        if (_moveHelper is not null)
        {
            _moveHelper.OnLand -= OnLandOrJump;
            _moveHelper.OnJump -= OnLandOrJump;
            _moveHelper.OnToggleSwim -= OnToggleSwim;
        }
    }
}
