using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Content.Models;

/// <summary>Small helpers for building models from primitive meshes and named materials.</summary>
public static class ModelKit
{
    /// <summary>A child object of <paramref name="parent"/> drawing <paramref name="mesh"/> with the named material.</summary>
    public static GameObject Part(Transform parent, string name, Mesh mesh, string material, Vector3 localPosition, Vector3? eulerDegrees = null, Vector3? scale = null)
    {
        var world = parent.GameObject.World;
        var part = world.CreateObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        if (eulerDegrees is { } euler)
            part.Transform.LocalRotation = MathUtil.Euler(euler);
        if (scale is { } s)
            part.Transform.LocalScale = s;
        part.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = Materials.GameMaterials.Get(world, material) });
        return part;
    }

    /// <summary>An empty child marking a point.</summary>
    public static Transform Point(Transform parent, string name, Vector3 localPosition)
    {
        var point = parent.GameObject.World.CreateObject(name, parent);
        point.Transform.LocalPosition = localPosition;
        return point.Transform;
    }
}
