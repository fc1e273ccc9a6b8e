using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Runner.Pets;

/// <summary>A pet's model: where a rider sits, its animations, the renderers a colour gate paints and where garments attach.</summary>
public class Pet : Component
{
    public const string MoveTrigger = "Move";
    public const string IdleTrigger = "Idle";

    public Transform? riderHolder;
    public Animator? animator;

    /// <summary>Whether the pet has separate move and idle animations.</summary>
    public bool hasMultipleAnims = true;
    public List<MeshRenderer> renderers = [];
    public Transform? root;

    private PetData? _data;
    private Tween _spin;

    public Transform RiderHolder => riderHolder ?? Transform;

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public Transform Root => root ?? Transform;

    public PetData? Data => _data;

    /// <summary>The rider's move index while riding this pet; 1 without data.</summary>
    public int RiderAnimIndex => _data?.riderAnimIndex ?? 1;

    public virtual void Initialize(PetData? data) => _data = data;

    public virtual void ToggleMove(bool on)
    {
        if (hasMultipleAnims)
            animator?.SetTrigger(on ? MoveTrigger : IdleTrigger);
    }

    /// <summary>Attaches the pet under <paramref name="parent"/> at its local origin, unrotated.</summary>
    public virtual void SetParent(Transform parent)
    {
        Transform.SetParent(parent, worldPositionStays: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Spins half a turn about the vertical axis every <paramref name="duration"/> seconds, for ever.</summary>
    public virtual void RotateOnLoop(float duration)
    {
        _spin.Kill();
        _spin = Transform.TweenLocalRotation(new Vector3(0f, 180f, 0f), duration, RotationMode.KeepTurns)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    protected override void OnDestroy() => _spin.Kill();
}
