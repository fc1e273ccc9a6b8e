using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using Entities.Clothes;
using Infrastructure.Services;
using Runner.Pets;

namespace Entities.Customizers;

/// <summary>
/// A garment floating over the track. Taking it makes the garment fly into the runner; the look changes at contact,
/// or when it lands if the pickup is set to wait.
/// </summary>
public class ClothItem3D : Customizer, IClothCustomizer
{
    public const float JumpDuration = 0.5f;
    public const float JumpPower = 3f;
    public static readonly Vector3 LandingPoint = new(0f, 1f, -1f);

    public Transform? holder;
    public Collider? collider;

    /// <summary>The pickup's own model of the garment's kind, hidden when the garment's model can be shown.</summary>
    public GameObject? standIn;

    /// <summary>How much larger than worn the garment floats, so it reads from the follow camera.</summary>
    public float displayScale = 1f;
    private OutfitType _outfitType;
    private ClothCategory _clothCategory;
    private int _indexInCategory;
    private OutfitsStorage? _outfitsStorage;
    /// <summary>The pet dressed in this level, set when the level is built (the garment is then the pet's); null when the runner wears it.</summary>
    public PetID? dressedPet;
    private bool _collected;

    public OutfitType OutfitType
    {
        get => _outfitType;
        set => _outfitType = value;
    }

    public ClothCategory ClothCategory
    {
        get => _clothCategory;
        set => _clothCategory = value;
    }

    public int IndexInCategory
    {
        get => _indexInCategory;
        set => _indexInCategory = value;
    }

    public OutfitsStorage? Storage
    {
        set => _outfitsStorage = value;
    }

    /// <summary>A pickup never makes the body blink.</summary>
    public override bool TriggerBlick => false;

    public override void Select(Transform collector)
    {
        Pair?.OnTaken(this);
        if (collider is not null)
            collider.Enabled = false;
        if (holder is null)
        {
            ReadyToCollect();
            return;
        }

        holder.SetParent(collector);
        holder.TweenLocalScale(Vector3.One, JumpDuration);
        holder.TweenLocalJump(LandingPoint, JumpPower, 1, JumpDuration).OnComplete(ReadyToCollect);
    }

    protected override void ReadyToCollect()
    {
        if (_collected)
            return;
        _collected = true;
        RaiseCollectReady();
        if (holder is not null)
            World.Destroy(holder.GameObject);
        GameObject.SetActive(false);
    }

    private static Vector3 CentreIn(Transform space, GameObject shown)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in shown.GetComponentsInChildren<Engine.Rendering.MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var toSpace = renderer.Transform.LocalToWorldMatrix * space.WorldToLocalMatrix;
            var b = mesh.Bounds;
            for (var i = 0; i < 8; i++)
            {
                var corner = b.Center + b.Extents * new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
                var p = Vector3.Transform(corner, toSpace);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        return min.X > max.X ? Vector3.Zero : (min + max) * 0.5f - shown.Transform.LocalPosition;
    }

    protected override void Start()
    {
        _outfitsStorage ??= AllServices.Container.Single<ILookConfiguration>()?.ForOutfitsStorage();
        var item = _outfitsStorage?.GetClothData(dressedPet, _clothCategory, _outfitType, _indexInCategory);
        if (item is null)
        {
            GameObject.SetActive(false);
            return;
        }

        if (holder is null || item.template.Length == 0 || !World.Templates.Has(item.template))
            return; // the pickup's own stand-in model shows the garment's kind
        var shown = World.Templates.Instantiate(item.template, holder);
        shown.GetComponent<ClothSkinItem>()?.SetupPhysics(false);
        shown.Transform.LocalScale = item.scale3D * displayScale;
        // Garments are modelled where they are worn on the body; the pickup shows the garment itself centred on its holder.
        shown.Transform.LocalPosition = item.position3D - CentreIn(holder, shown);
        standIn?.SetActive(false);
    }
}
