using System.Numerics;
using Content.Characters;
using Content.Materials;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Entities.Clothes;

namespace Content.Wardrobe;

/// <summary>
/// Builds one garment's model: rigid parts hang under bone-named nodes of the model's own skeleton copy, so wearing it
/// moves each part under the runner's bone of that name; skinned parts are bent by those nodes and, worn, by her bones
/// of the same names. Parts marked to sway get bone physics.
/// </summary>
public sealed class GarmentBuilder
{
    private readonly World _world;
    private readonly GameObject _root;
    private readonly Transform _skelet;
    private readonly ClothSkinItem _item;
    private readonly List<DynamicBone> _dynamic = [];

    private GarmentBuilder(World world, string name)
    {
        _world = world;
        _root = world.CreateObject(name);
        _item = _root.AddComponent(new ClothSkinItem());
        _skelet = world.CreateObject("Skeleton", _root.Transform).Transform;
        _item.skelet = _skelet;
    }

    public World World => _world;

    /// <summary>Registers the template <paramref name="name"/> that builds a garment with <paramref name="build"/>.</summary>
    public static void Register(World world, string name, Action<GarmentBuilder> build) =>
        world.Templates.Register(name, w =>
        {
            var builder = new GarmentBuilder(w, name);
            build(builder);
            return builder.Finish();
        });

    /// <summary>A part on <paramref name="bone"/>, placed in that bone's space.</summary>
    public Transform Part(string bone, string name, Mesh mesh, string material, Vector3 position, Vector3? euler = null, Vector3? scale = null, bool sway = false)
    {
        var part = _world.CreateObject(name, Bone(bone));
        var t = part.Transform;
        t.LocalPosition = position;
        if (euler is { } e)
            t.LocalRotation = MathUtil.Euler(e);
        if (scale is { } s)
            t.LocalScale = s;
        var renderer = part.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = GameMaterials.Get(_world, material.Contains('/') ? material : WardrobeMaterials.Prefix + material) });
        _item.meshRenderers.Add(renderer);
        if (sway)
            _dynamic.Add(part.AddComponent(new DynamicBone()));
        return t;
    }

    /// <summary>
    /// A part skinned to the skeleton copy: <paramref name="build"/> adds its lathes and pieces (modelled at rest, in the
    /// space of her feet, as her own skin is); its mesh is made once per world under <paramref name="key"/>.
    /// </summary>
    public SkinnedMeshRenderer Skinned(string name, string key, string material, Action<BodySkin> build)
    {
        var skin = new BodySkin(_root.Transform, Bone);
        build(skin);
        var renderer = skin.Finish(name, "Wardrobe/" + key, GameMaterials.Get(_world, material.Contains('/') ? material : WardrobeMaterials.Prefix + material));
        _item.skinRenderers.Add(renderer);
        return renderer;
    }

    /// <summary>The same part on a left and a right bone, mirrored across x (yaw and roll flip with it).</summary>
    public void Pair(string boneL, string boneR, string name, Mesh mesh, string material, Vector3 position, Vector3? euler = null, Vector3? scale = null, bool sway = false)
    {
        var e = euler ?? Vector3.Zero;
        Part(boneL, name + " L", mesh, material, position with { X = -position.X }, e with { Y = -e.Y, Z = -e.Z }, scale, sway);
        Part(boneR, name + " R", mesh, material, position, e, scale, sway);
    }

    /// <summary>A mesh made once per world under <paramref name="key"/>.</summary>
    public Mesh Mesh(string key, Func<Mesh> build) => Models.MeshCache.Get(_world, "Wardrobe/" + key, build);

    private Transform Bone(string name)
    {
        for (var i = 0; i < _skelet.ChildCount; i++)
        {
            if (_skelet.GetChild(i).GameObject.Name == name)
                return _skelet.GetChild(i);
        }

        // The model's bones stand where hers do at rest, so the garment off her (a pickup) keeps its shape.
        var bone = _world.CreateObject(name, _skelet).Transform;
        if (RestPose.Of(_world).TryGetValue(name, out var pose))
        {
            bone.LocalPosition = pose.Position;
            bone.LocalRotation = pose.Rotation;
        }

        return bone;
    }

    private GameObject Finish()
    {
        _item.dynamicBones = [.. _dynamic];
        return _root;
    }
}
