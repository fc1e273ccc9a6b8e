using Engine.Rendering;

namespace Entities.MorphsBuilder;

/// <summary>
/// An explicit copy of one renderer's object (name, place, active state, mesh and materials) under the same parent; a
/// skinned renderer's copy is bent by the same bones.
/// </summary>
public static class RendererCopy
{
    public static MeshRenderer Of(MeshRenderer source, string suffix)
    {
        var original = source.GameObject;
        var copy = original.World.CreateObject(original.Name + suffix, original.Transform.Parent);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        var t = copy.Transform;
        t.LocalPosition = original.Transform.LocalPosition;
        t.LocalRotation = original.Transform.LocalRotation;
        t.LocalScale = original.Transform.LocalScale;
        var renderer = source is SkinnedMeshRenderer skinned
            ? copy.AddComponent(new SkinnedMeshRenderer { Mesh = source.Mesh, SharedMaterials = source.SharedMaterials, Bones = skinned.Bones, RootBone = skinned.RootBone })
            : copy.AddComponent(new MeshRenderer { Mesh = source.Mesh, SharedMaterials = source.SharedMaterials });
        copy.SetActive(original.ActiveSelf);
        return renderer;
    }
}
