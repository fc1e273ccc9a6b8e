using Engine.Core;
using Engine.Rendering.Meshes;

namespace Content.Models;

/// <summary>Primitive meshes built once per world and shared by every model that uses the same shape.</summary>
public static class MeshCache
{
    public static Mesh Get(World world, string key, Func<Mesh> build)
    {
        var library = AssetLibrary<Mesh>.Of(world);
        return library.Get(key) ?? library.Add(key, build());
    }
}
