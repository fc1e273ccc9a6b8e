using System.Numerics;
using Content.Characters;
using Engine.Core;
using Runner.Rig;

namespace Content.Wardrobe;

/// <summary>Where each bone of the runner stands at rest, relative to her feet, read once per world from her model.</summary>
public sealed class RestPose
{
    private readonly Dictionary<string, (Vector3 Position, Quaternion Rotation)> _bones = new(StringComparer.Ordinal);

    public static IReadOnlyDictionary<string, (Vector3 Position, Quaternion Rotation)> Of(World world) =>
        (world.Systems.Find<RestPose>() ?? Create(world))._bones;

    // Apart from Of, so a lookup allocates no closure on every call.
    private static RestPose Create(World world) => world.Systems.GetOrAdd(() => Read(world));

    private static RestPose Read(World world)
    {
        var pose = new RestPose();
        var model = RunnerModel.Build(world, "Rest Pose", RunnerModel.PlayerLook);
        foreach (var name in RunnerBones.All.Append(RunnerBones.HairSlot))
        {
            // A bone the model lacks gets no entry, so callers must allow for a missing name.
            if (SkinItemBone(model.Transform, name) is { } bone)
                pose._bones[name] = (bone.Position, bone.Rotation);
        }

        // The stored tuples hold plain values, so they outlast the model they were read from.
        world.DestroyImmediate(model);
        return pose;
    }

    private static Transform? SkinItemBone(Transform root, string name) => Entities.Clothes.SkinItem.FindBone(root, name);
}
