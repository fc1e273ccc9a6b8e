using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;

namespace Entities.MorphsBuilder;

/// <summary>
/// Grows, shrinks or shifts body parts: each part is a list of bones changed together along the axes its factor
/// allows, never up to its limit (a change that would reach it is refused for that bone and the ones after it).
/// Growing the legs lifts the model and re-fits the contact box so its bottom stays at the soles.
/// </summary>
public class ScaleMorph : Component
{
    private const float Epsilon = 1e-10f;

    /// <summary>Raised when the tween of one bone has finished, with the value the morph was called with.</summary>
    public event Action<Transform, BodyPart, float>? OnScale;

    public Transform? model;
    public BoxCollider? mainCollider;
    public Transform? groundMarker;
    public List<ScaleStructure> bodyParts = [];

    /// <summary>How much of the legs' growth in local y lifts the model; authored per body so the soles stay on the ground.</summary>
    public float adjustFactor = 0.75f;

    private readonly float _tweenDuration = 0.5f;
    private bool _started;

    /// <summary>One scalable part: its bones, per-axis factor, kind of change and limit.</summary>
    public sealed class ScaleStructure
    {
        public static readonly Vector3 NoLimit = new(-1f);

        public BodyPart part;
        public Transform[] bones = [];
        public Vector3 scaleFactor;
        public ScaleType scaleType;
        public Vector3 startPosition;
        public Vector3 maxScale = NoLimit;

        public bool HasLimit => (maxScale + Vector3.One).LengthSquared() >= Epsilon;
    }

    public float TweenDuration => _tweenDuration;

    protected override void Start() => RecordStart();

    /// <summary>Records the starting positions of the positioned parts; runs before the first frame or the first gate.</summary>
    public void RecordStart()
    {
        if (_started)
            return;
        _started = true;
        foreach (var structure in bodyParts)
        {
            if (structure.scaleType == ScaleType.Positionate && structure.bones.Length > 0)
                structure.startPosition = structure.bones[0].LocalPosition;
        }
    }

    public virtual void Add(BodyPart part, float value, float convertTo)
    {
        var amount = value / (convertTo == 0f ? 1f : convertTo);
        Morph(part, amount, multiply: false);
    }

    public virtual void Multiply(BodyPart part, float value) => Morph(part, value, multiply: true);

    /// <summary>Appends a one-bone part (the pet's egg).</summary>
    public virtual void AddToMorph(Transform bone, Vector3 scaleFactor, ScaleType scaleType, Vector3 max, BodyPart part) =>
        bodyParts.Add(new ScaleStructure { part = part, bones = [bone], scaleFactor = scaleFactor, scaleType = scaleType, maxScale = max });

    public virtual bool IsRegularScale(BodyPart part)
    {
        RecordStart();
        var structure = Find(part);
        if (structure is null)
            return true;
        if (structure.scaleType == ScaleType.Positionate)
            return structure.bones.Length == 0 || Vector3.DistanceSquared(structure.bones[0].LocalPosition, structure.startPosition) < Epsilon;
        foreach (var bone in structure.bones)
        {
            if (Vector3.DistanceSquared(bone.LocalScale, Vector3.One) >= Epsilon)
                return false;
        }

        return true;
    }

    public ScaleStructure? Find(BodyPart part) => bodyParts.Find(s => s.part == part);

    /// <summary>The multiply or add rule on one value, before the limit check.</summary>
    public static Vector3 Target(Vector3 current, Vector3 factor, float value, bool multiply)
    {
        var target = multiply ? MultiplyRule(current, factor, value) : current + factor * value;
        return new Vector3(Clamp(target.X, factor.X), Clamp(target.Y, factor.Y), Clamp(target.Z, factor.Z));
    }

    /// <summary>Whether <paramref name="target"/> reaches the part's limit on any axis.</summary>
    public static bool ReachesLimit(ScaleStructure structure, Vector3 target) =>
        structure.HasLimit && (target.X >= structure.maxScale.X || target.Y >= structure.maxScale.Y || target.Z >= structure.maxScale.Z);

    private void Morph(BodyPart part, float value, bool multiply)
    {
        RecordStart();
        var structure = Find(part);
        if (structure is null)
            return;
        foreach (var bone in structure.bones)
        {
            var current = structure.scaleType == ScaleType.Positionate ? bone.LocalPosition : bone.LocalScale;
            var target = Target(current, structure.scaleFactor, value, multiply);
            if (ReachesLimit(structure, target))
                return;
            TweenBone(bone, structure, target, value);
        }
    }

    private void TweenBone(Transform bone, ScaleStructure structure, Vector3 target, float value)
    {
        var positioned = structure.scaleType == ScaleType.Positionate;
        var previous = positioned ? bone.LocalPosition : bone.LocalScale;
        var part = structure.part;
        var tween = positioned ? bone.TweenLocalPosition(target, _tweenDuration) : bone.TweenLocalScale(target, _tweenDuration);
        tween.OnUpdate(() =>
        {
            var now = positioned ? bone.LocalPosition : bone.LocalScale;
            if (part == BodyPart.Legs)
            {
                if (model is not null)
                    model.Position += new Vector3(0f, (now.Y - previous.Y) * adjustFactor, 0f);
                RefitCollider();
            }

            previous = now;
        });
        tween.OnComplete(() => OnScale?.Invoke(bone, part, value));
    }

    /// <summary>Keeps the contact box's top and sets its bottom at the ground marker.</summary>
    public void RefitCollider()
    {
        if (mainCollider is null || groundMarker is null)
            return;
        var groundY = mainCollider.Transform.InverseTransformPoint(groundMarker.Position).Y;
        var min = mainCollider.Center - mainCollider.Size * 0.5f;
        var max = mainCollider.Center + mainCollider.Size * 0.5f;
        min.Y = groundY;
        mainCollider.Center = (min + max) * 0.5f;
        mainCollider.Size = max - min;
    }

    private static Vector3 MultiplyRule(Vector3 current, Vector3 factor, float value)
    {
        if (value >= 0f)
            return new Vector3(current.X * One(factor.X * value), current.Y * One(factor.Y * value), current.Z * One(factor.Z * value));
        var divisor = MathF.Abs(value);
        return new Vector3(current.X / One(divisor * factor.X), current.Y / One(divisor * factor.Y), current.Z / One(divisor * factor.Z));
    }

    private static float One(float v) => v == 0f ? 1f : v;

    private static float Clamp(float v, float factor) => factor > 0f && v < 0f ? 0f : v;
}
