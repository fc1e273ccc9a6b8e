using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Runner.Pets;
using Runner.Player;
using Runner.Rig;

namespace Content.Characters;

/// <summary>
/// Puts the look's morphs on a runner body built to the rig: which renderers are skin, the default pieces, the bare
/// feet and legs, and the bone lists, factors and limits of every body part. The limits keep her silhouette a
/// person's: a head up to 1.8 times, arms and legs up to 1.6 times, a neck and torso that stretch by a hand's width.
/// </summary>
public static class RunnerLookRig
{
    public const string ComponentsHolder = "Look";
    public const string SkinsHolder = "Worn";

    /// <summary>
    /// Adds the look to <paramref name="root"/>; the builder is a <see cref="PlayerBuilder"/> for the player. A pet
    /// rider's garment gates dress her pet, so her look's cloth provider is the pet's.
    /// </summary>
    public static EntityBuilder Attach(GameObject root, bool player, SaverType? saver, bool petRider = false)
    {
        var world = root.World;
        var body = root.Transform.Find(RunnerBones.Body) ?? root.Transform;
        var bone = (string name) => SkinItem.FindBone(body, name) ?? throw new InvalidOperationException($"The runner rig has no bone \"{name}\".");

        var holder = world.CreateObject(ComponentsHolder, root.Transform);
        var skins = world.CreateObject(SkinsHolder, root.Transform).Transform;
        // On her steered body, so effects and floating labels appear where she is, not at the middle of her lane.
        var fxPoint = ModelKit.Point(body, "FX Point", new Vector3(0f, 1.15f, 0.25f));
        var stinkHolder = ModelKit.Point(bone(RunnerBones.Chest), "Stink FX", new Vector3(0f, 0.2f, 0f));
        var ground = ModelKit.Point(body, "Ground Marker", Vector3.Zero);

        var skin = new List<MeshRenderer>();
        foreach (var renderer in body.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial?.Name is RunnerModel.Skin or RunnerFace.Eyelid)
                skin.Add(renderer);
        }

        holder.AddComponent(new ColorMorph()).bodyRenderers.AddRange(skin);
        var scale = holder.AddComponent(new ScaleMorph
        {
            model = body,
            mainCollider = root.GetComponent<BoxCollider>(),
            groundMarker = ground,
            // Two leg bones each lift her by their own growth: half the leg's length each keeps the soles on the ground.
            adjustFactor = LegLength(bone) * 0.5f,
        });
        scale.bodyParts.AddRange(ScaleParts(bone));
        var parts = holder.AddComponent(new PartsAddMorph { spine = bone(RunnerBones.Spine) });
        parts.bodyParts.AddRange(BodyParts(bone));
        var cloth = petRider ? holder.AddComponent(new PetClothProvider())
            : saver is { } type ? holder.AddComponent(new ClothProviderSaver { type = type }) : holder.AddComponent(new ClothProvider());
        cloth.root = bone(RunnerBones.Hips);
        cloth.skinsHolder = skins;
        cloth.defaultsTakeSkin = false;
        cloth.defaultClothes[ClothCategory.Hair] = Renderers(body, RunnerGarments.Hair);
        cloth.defaultClothes[ClothCategory.Underwear] = [.. Renderers(body, RunnerGarments.UnderwearTop), .. Renderers(body, RunnerGarments.UnderwearBottom)];
        cloth.defaultClothes[ClothCategory.Shoes] = Renderers(body, RunnerGarments.Sneakers);
        cloth.feetCount = 2;
        cloth.legsRenderers = [.. Named(body, "Bare Foot"), .. Named(body, RunnerBody.Legs)];
        holder.AddComponent(new AspectMorph { fxHolder = stinkHolder, dirtMaterial = AssetLibrary<Material>.Of(world).Get(Wardrobe.WardrobeMaterials.Mud) });

        var builder = player ? root.AddComponent(new PlayerBuilder()) : root.AddComponent(new EntityBuilder());
        builder.Setup(body, fxPoint, holder.Transform);
        return builder;
    }

    private static IEnumerable<ScaleMorph.ScaleStructure> ScaleParts(Func<string, Transform> bone)
    {
        yield return new() { part = BodyPart.Head, bones = [bone(RunnerBones.Head)], scaleFactor = Vector3.One, maxScale = new Vector3(1.8f) };
        // The neck stretches by lifting the head over a longer neck; scaling the neck bone would stretch the head with it.
        yield return new() { part = BodyPart.Neck, bones = [bone(RunnerBones.Head)], scaleFactor = Vector3.UnitY, scaleType = ScaleType.Positionate, maxScale = new Vector3(1f, 0.26f, 1f) };
        yield return new() { part = BodyPart.Torso, bones = [bone(RunnerBones.Chest)], scaleFactor = Vector3.UnitY, scaleType = ScaleType.Positionate, maxScale = new Vector3(1f, 0.4f, 1f) };
        yield return new() { part = BodyPart.Arms, bones = [bone(RunnerBones.UpperArmL), bone(RunnerBones.UpperArmR)], scaleFactor = new Vector3(0.6f, 1f, 0.6f), maxScale = new Vector3(1.6f) };
        yield return new() { part = BodyPart.Hands, bones = [bone(RunnerBones.HandL), bone(RunnerBones.HandR)], scaleFactor = Vector3.One, maxScale = new Vector3(2.2f) };
        yield return new() { part = BodyPart.Legs, bones = [bone(RunnerBones.UpperLegL), bone(RunnerBones.UpperLegR)], scaleFactor = new Vector3(0.35f, 1f, 0.35f), maxScale = new Vector3(1.6f) };
    }

    private static IEnumerable<PartsAddMorph.BodyStructure> BodyParts(Func<string, Transform> bone)
    {
        yield return new() { part = BodyPart.Head, bones = [new() { transform = bone(RunnerBones.Head) }] };
        foreach (var sex in new[] { SexType.Woman, SexType.Man })
        {
            yield return new()
            {
                part = BodyPart.Torso,
                type = sex,
                bones = [new() { transform = bone(RunnerBones.Spine) }],
                missingPartScale = new Vector3(0.6f, 0.3f, 0.6f),
            };
        }
    }

    private static float LegLength(Func<string, Transform> bone) =>
        -(bone(RunnerBones.LowerLegL).LocalPosition.Y + bone(RunnerBones.FootL).LocalPosition.Y) + 0.06f;

    private static MeshRenderer[] Renderers(Transform body, string name) =>
        [.. Named(body, name).SelectMany(o => o.GetComponentsInChildren<MeshRenderer>(includeInactive: true))];

    private static List<GameObject> Named(Transform body, string name)
    {
        var found = new List<GameObject>();
        Collect(body, name, found);
        return found;
    }

    private static void Collect(Transform at, string name, List<GameObject> found)
    {
        if (at.GameObject.Name == name)
            found.Add(at.GameObject);
        for (var i = 0; i < at.ChildCount; i++)
            Collect(at.GetChild(i), name, found);
    }
}
