/*
 * Gives the furniture builders a small vocabulary of shapes for putting an item together. A
 * builder calls Start first, which creates the root, its model child and the ObjectItem that links
 * them, and then adds shapes through the returned kit. The shape methods, Ball and Legs included,
 * end in Part, which fetches the mesh from a cache under a text key and attaches it below Model.
 */
using System.Globalization;
using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Rendering.Meshes;
using HomeBuild;

namespace Content.Home;

/// <summary>
/// Builds one piece of furniture from rounded primitives: a root carrying the item's <see cref="ObjectItem"/> and a
/// "Model" child (the part that grows in when placed) holding the parts. Positions are of each part's centre, in
/// units above the floor; the front faces −z. Meshes are shared by size.
/// </summary>
internal sealed class FurnitureKit
{
    private readonly World _world;

    private FurnitureKit(World world, Transform model)
    {
        _world = world;
        Model = model;
    }

    public Transform Model { get; }

    /// <summary>
    /// The constructor is private, so a kit always comes with a root that already has its
    /// ObjectItem. The builder returns the root and uses the kit only to add parts.
    /// </summary>
    public static FurnitureKit Start(World world, HomeItemID id, out GameObject root)
    {
        root = world.CreateObject("Item " + id);
        var model = world.CreateObject("Model", root.Transform).Transform;
        root.AddComponent(new ObjectItem { id = id, model = model });
        return new FurnitureKit(world, model);
    }

    public GameObject Box(string material, Vector3 size, Vector3 position, Vector3? euler = null) =>
        Part("Box", material, Key("Box", size), () => Primitives.Box(size), position, euler);

    /// <summary>
    /// The radius is capped at 0.49 of the shortest side so that opposite roundings cannot meet: a
    /// 0.03 thick mat asking for 0.015 gets 0.0147.
    /// </summary>
    public GameObject Round(string material, Vector3 size, Vector3 position, float radius = 0.06f, Vector3? euler = null) =>
        Part("Round", material, Key("Round", size, radius), () => Primitives.RoundedBox(size, Math.Min(radius, Math.Min(size.X, Math.Min(size.Y, size.Z)) * 0.49f)), position, euler);

    public GameObject Cylinder(string material, float radius, float height, Vector3 position, Vector3? euler = null) =>
        Part("Cylinder", material, Key("Cylinder", new Vector3(radius, height, 0f)), () => Primitives.Cylinder(radius, height, 20), position, euler);

    public GameObject Frustum(string material, float bottom, float top, float height, Vector3 position, Vector3? euler = null) =>
        Part("Frustum", material, Key("Frustum", new Vector3(bottom, top, height)), () => Primitives.Frustum(bottom, top, height, 20), position, euler);

    public GameObject Cone(string material, float radius, float height, Vector3 position, Vector3? euler = null) =>
        Part("Cone", material, Key("Cone", new Vector3(radius, height, 0f)), () => Primitives.Cone(radius, height, 16), position, euler);

    /// <summary>
    /// The scale goes on the object, not into the mesh, so squashed and round balls of one radius
    /// share a single sphere.
    /// </summary>
    public GameObject Ball(string material, float radius, Vector3 position, Vector3? scale = null)
    {
        var part = Part("Ball", material, Key("Ball", new Vector3(radius)), () => Primitives.Sphere(radius, 16, 10), position, null);
        if (scale is { } s)
            part.Transform.LocalScale = s;
        return part;
    }

    public GameObject Ring(string material, float radius, float thickness, Vector3 position, Vector3? euler = null) =>
        Part("Ring", material, Key("Ring", new Vector3(radius, thickness, 0f)), () => Primitives.Torus(radius, thickness, 28, 8), position, euler);

    /// <summary>Four legs of <paramref name="height"/> under a top of <paramref name="span"/> (x by z), inset a little.</summary>
    public void Legs(string material, Vector2 span, float height, float thickness = 0.07f, Vector3 offset = default)
    {
        // A span of 1.2 by 0.5 with thickness 0.05 puts legs at x ±0.55 and z ±0.2. Half the
        // height as y stands them on the floor when the offset is zero.
        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var z in new[] { -1f, 1f })
                Cylinder(material, thickness * 0.5f, height, offset + new Vector3(x * (span.X * 0.5f - thickness), height * 0.5f, z * (span.Y * 0.5f - thickness)));
        }
    }

    private GameObject Part(string kind, string material, string key, Func<Mesh> build, Vector3 position, Vector3? euler) =>
        ModelKit.Part(Model, kind, MeshCache.Get(_world, key, build), material, position, euler);

    /// <summary>
    /// Whatever changes a mesh's shape has to be in the key, or two shapes would share one mesh;
    /// material is left out, so colours can share. Three decimals are kept, so sizes that round
    /// alike get the same mesh. The invariant culture keeps the text the same under any locale.
    /// </summary>
    private static string Key(string kind, Vector3 size, float extra = 0f) =>
        string.Create(CultureInfo.InvariantCulture, $"Home/{kind} {size.X:0.###} {size.Y:0.###} {size.Z:0.###} {extra:0.###}");
}
