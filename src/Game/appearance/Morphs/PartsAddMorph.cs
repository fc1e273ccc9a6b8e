using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Entities.MorphsBuilder;

/// <summary>
/// Body parts a level starts without and that a part-add gate brings back. It keeps the head at its own size while
/// the spine below it is scaled, and follows the growth the scale morph applies to bones it also lists, so a part
/// brought back returns to its grown size.
/// </summary>
public class PartsAddMorph : Component
{
    private const float Epsilon = 1e-10f;

    public List<BodyStructure> bodyParts = [];

    /// <summary>The spine bone whose scale the head compensates.</summary>
    public Transform? spine;

    private BodyStructure? _headStructure;
    private ScaleMorph? _scaleMorph;
    private readonly float _tweenDuration = 0.5f;

    /// <summary>A bone of a part with its full-size local scale.</summary>
    public sealed class BoneStructure
    {
        public Transform transform = null!;
        public Vector3 scale = Vector3.One;
    }

    /// <summary>One part for one body type.</summary>
    public sealed class BodyStructure
    {
        public BodyPart part;
        public SexType type;
        public BoneStructure[] bones = [];
        public Vector3 missingPartScale;
        public int rateBoneIndex;
    }

    public virtual void Initialize(ScaleMorph? scaleMorph)
    {
        if (_scaleMorph is not null)
            _scaleMorph.OnScale -= CheckScale;
        _scaleMorph = scaleMorph;
        if (_scaleMorph is not null)
            _scaleMorph.OnScale += CheckScale;
    }

    protected override void OnDestroy()
    {
        if (_scaleMorph is not null)
            _scaleMorph.OnScale -= CheckScale;
    }

    public virtual void InitializeSetup(BodySetupData? bodySetup)
    {
        _headStructure = bodyParts.Find(b => b.part == BodyPart.Head);
        if (bodySetup is null)
            return;
        foreach (var part in bodySetup.missingParts)
        {
            var structure = bodyParts.Find(b => b.part == part);
            if (structure is null)
                return;
            if (structure.bones.Length > 0)
                structure.bones[0].transform.LocalScale = structure.missingPartScale;
            if (part == BodyPart.Torso)
                KeepHead(byTween: false);
        }
    }

    public virtual void DoMorph(BodyPart part, SexType sexType)
    {
        var structure = bodyParts.Find(b => b.part == part && b.type == sexType);
        if (structure is null)
            return;
        if (part == BodyPart.Head)
        {
            KeepHead(byTween: true);
            return;
        }

        foreach (var bone in structure.bones)
            bone.transform.TweenLocalScale(bone.scale, _tweenDuration).OnUpdate(KeepHeadNow);
    }

    public virtual bool HasPart(BodyPart part)
    {
        var structure = bodyParts.Find(b => b.part == part);
        if (structure is null || structure.rateBoneIndex < 0 || structure.rateBoneIndex >= structure.bones.Length)
            return true;
        return Vector3.DistanceSquared(structure.bones[structure.rateBoneIndex].transform.LocalScale, Vector3.One) < Epsilon;
    }

    /// <summary>Scales the head so it keeps its own size whatever the spine's scale is.</summary>
    public virtual void KeepHead(bool byTween)
    {
        if (_headStructure is not { bones.Length: > 0 } head)
            return;
        var bone = head.bones[0];
        var spineScale = spine?.LocalScale ?? Vector3.One;
        var end = new Vector3(bone.scale.X / One(spineScale.X), bone.scale.Y / One(spineScale.Y), bone.scale.Z / One(spineScale.Z));
        if (byTween)
            bone.transform.TweenLocalScale(end, _tweenDuration);
        else
            bone.transform.LocalScale = end;
    }

    private void KeepHeadNow() => KeepHead(byTween: false);

    private void CheckScale(Transform bone, BodyPart part, float value)
    {
        foreach (var structure in bodyParts)
        {
            foreach (var boneStructure in structure.bones)
            {
                if (boneStructure.transform != bone)
                    continue;
                boneStructure.scale = value < 1f ? boneStructure.scale * value + Vector3.One : boneStructure.scale * value;
            }
        }
    }

    private static float One(float v) => v == 0f ? 1f : v;
}
