using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using Entities.Customizers;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.FX;

namespace Runner.RoadElements;

/// <summary>
/// The magic helper that flies beside the player from the start of the run and turns every unsuitable gate or
/// spoiling obstacle it touches into a coin that flies to her.
/// </summary>
public class FairyHelper : Component
{
    public const string ActionTrigger = "Action";
    public const float ExplosionDelay = 0.25f;
    public const float AimHeight = 1.5f;

    /// <summary>Template of the coin a cleared item turns into.</summary>
    public string moneyTemplate = "";
    public CollisionNotifier? notifier;
    public Animator? animator;

    /// <summary>The wand's tip, where the attack starts.</summary>
    public Transform? stick;
    public float destroyDelay = 0.5f;

    private bool _activated;
    private Transform? _followTarget;
    private Vector3 _followOffset;
    private IFXService? _fxService;

    public bool Activated => _activated;

    /// <summary>
    /// Starts following <paramref name="player"/> (a point of the player's model), keeping the offset from it it was
    /// created at. The point is read in the fairy's parent's space, so it may sit anywhere in the player's hierarchy.
    /// </summary>
    public virtual void Initialize(Transform player)
    {
        _followTarget = player;
        _followOffset = Transform.LocalPosition - TargetInParent();
    }

    protected override void Awake() => _fxService = AllServices.Container.Single<IFXService>();

    protected override void Start()
    {
        _activated = false;
        EventBus.OnGameStart += Activate;
        if (notifier is not null)
            notifier.OnCustomTriggerEnter += Touch;
    }

    protected override void OnDestroy()
    {
        EventBus.OnGameStart -= Activate;
        if (notifier is not null)
            notifier.OnCustomTriggerEnter -= Touch;
    }

    protected override void Update()
    {
        if (_activated && _followTarget is not null)
            Transform.LocalPosition = TargetInParent() + _followOffset;
    }

    private Vector3 TargetInParent()
    {
        if (_followTarget is null)
            return Vector3.Zero;
        return Transform.Parent is { } parent ? parent.InverseTransformPoint(_followTarget.Position) : _followTarget.Position;
    }

    private void Activate() => _activated = true;

    private void Touch(Collider other)
    {
        if (!_activated || other.Tag is not (RoadTags.Customizer or RoadTags.Obstacle))
            return;
        if (other.GetComponentInParent<ICustomizer>() is not { } customizer || customizer.Right)
            return;
        animator?.SetTrigger(ActionTrigger);
        var item = (customizer as Component)?.Transform ?? other.Transform;
        Tweens.Of(World).DelayedCall(destroyDelay, () => Attack(customizer, item), unscaled: false);
    }

    private void Attack(ICustomizer customizer, Transform item)
    {
        var tip = (stick ?? Transform).Position;
        var aim = item.Position + Vector3.UnitY * AimHeight - tip;
        var rotation = aim.Length() <= 0.00001f ? Quaternion.Identity : MathUtil.LookRotation(Vector3.Normalize(aim), Vector3.UnitY);
        _fxService?.SpawnFX(FxEnum.FairyAttack, tip, rotation, 1f);
        Tweens.Of(World).DelayedCall(ExplosionDelay, () => Explode(customizer, item), unscaled: false);
    }

    private void Explode(ICustomizer customizer, Transform item)
    {
        var position = item.Position;
        customizer.Destroy();
        if (moneyTemplate.Length > 0 && World.Templates.Has(moneyTemplate))
        {
            var coin = World.Templates.Instantiate(moneyTemplate, position, Quaternion.Identity);
            if (_followTarget is not null)
                coin.GetComponent<Money>()?.AttractTo(_followTarget);
        }

        _fxService?.SpawnFX(FxEnum.GateExplosion, position, 1f);
    }
}
