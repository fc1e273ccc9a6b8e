using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Where a visible renderer's mesh lies: its bounds and the matrix taking them to the world. A skinned mesh's bones
/// take it to the world themselves, so its posed world bounds come with the identity.
/// </summary>
internal static class RendererShape
{
    public static (Bounds Bounds, Matrix4x4 Model, SkinnedMeshRenderer? Skin) Of(MeshRenderer renderer) =>
        renderer is SkinnedMeshRenderer { Mesh.Skin: not null } skinned
            ? (skinned.PosedBounds, Matrix4x4.Identity, skinned)
            : (renderer.Mesh!.Bounds, renderer.Transform.LocalToWorldMatrix, null);
}
