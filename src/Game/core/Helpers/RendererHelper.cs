using Engine.Core;
using Engine.Rendering;

namespace Helpers;

/// <summary>Material swaps and renderer copies.</summary>
public static class RendererHelper
{
    /// <summary>Sets the renderer's material (its only slot).</summary>
    public static void UpdateMaterial(MeshRenderer renderer, Material material) => renderer.Material = material;

    /// <summary>Replaces one entry of the renderer's shared material list.</summary>
    public static void UpdateSharedMaterial(MeshRenderer renderer, int index, Material material)
    {
        if (index >= 0 && index < renderer.MaterialCount)
            renderer.SetSharedMaterial(index, material);
    }

    /// <summary>
    /// A new object under <paramref name="parent"/> at the renderer's world pose that draws the same mesh with the same
    /// shared materials, on the same layer. Only the renderer is copied, not other components or children.
    /// </summary>
    public static MeshRenderer CloneRenderer(MeshRenderer source, Transform? parent)
    {
        var original = source.Transform;
        var copy = source.World.CreateObject(source.GameObject.Name + " (Clone)", parent);
        copy.Layer = source.GameObject.Layer;
        copy.Transform.SetPositionAndRotation(original.Position, original.Rotation);
        copy.Transform.LocalScale = parent is null ? original.LossyScale : original.LocalScale;
        var renderer = copy.AddComponent<MeshRenderer>();
        renderer.Mesh = source.Mesh;
        renderer.SharedMaterials = source.SharedMaterials;
        return renderer;
    }
}
