using System.Numerics;
using Content.Materials;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Content.Characters;

/// <summary>
/// Builds one skinned skin over a character's bone tree: lathes that run through the joints (a whole arm from the
/// shoulder to the wrist, the torso from the hips into the neck) with each ring weighted between the bones it lies
/// across, so elbows, knees, shoulders, hips and neck bend and stretch as one surface, plus pieces that follow one
/// bone. The mesh is modelled in the space of the rig's root at rest and made once per world under its key; every
/// character built on the same rig shares it.
/// </summary>
public sealed class BodySkin
{
    private readonly Transform _root;
    private readonly Func<string, Transform> _find;
    private readonly Func<Transform, Matrix4x4>? _rest;
    private readonly List<Transform> _bones = [];
    private readonly List<Action<SkinBuilder>> _pieces = [];

    /// <summary>
    /// A skin modelled in <paramref name="root"/>'s space, over the bones <paramref name="find"/> gives by name. Bones stand
    /// at rest where they are now, unless <paramref name="rest"/> says where (a rig that may be posed when dressed).
    /// </summary>
    public BodySkin(Transform root, Func<string, Transform> find, Func<Transform, Matrix4x4>? rest = null)
    {
        _root = root;
        _find = find;
        _rest = rest;
    }

    /// <summary>A ring of a lathe: radius, height along the lathe's axis, and depth (front-to-back radius over the side one).</summary>
    public readonly record struct Ring(float Radius, float Height, float Depth = 1f);

    /// <summary>The skin's index of the bone named <paramref name="name"/>, adding it on first use.</summary>
    public int Bone(string name) => Bone(_find(name));

    /// <summary>The skin's index of <paramref name="bone"/>, adding it on first use.</summary>
    public int Bone(Transform bone)
    {
        var index = _bones.IndexOf(bone);
        if (index >= 0)
            return index;
        _bones.Add(bone);
        return _bones.Count - 1;
    }

    /// <summary>
    /// A lathe about the Y axis of <paramref name="space"/> (at <paramref name="offset"/> in it), its rings from the bottom
    /// up; <paramref name="weight"/> gives a vertex's bones from its height.
    /// </summary>
    public void Lathe(string space, IReadOnlyList<Ring> rings, Func<float, BoneWeight> weight, int slices = 20, Vector3 offset = default) =>
        Lathe(space, rings, p => weight(p.Y), slices, offset);

    /// <summary>As the other, with each vertex weighted by where it lies in the lathe's own space (a skirt's side says which leg it follows).</summary>
    public void Lathe(string space, IReadOnlyList<Ring> rings, Func<Vector3, BoneWeight> weight, int slices = 20, Vector3 offset = default)
    {
        var placement = Matrix4x4.CreateTranslation(offset) * RestOf(_find(space));
        _pieces.Add(builder => builder.Add(LatheMesh(rings, slices), placement, weight));
    }

    /// <summary>
    /// The rings of <paramref name="skin"/> from height <paramref name="from"/> to <paramref name="to"/>, each
    /// <paramref name="gap"/> wider: a garment over that stretch of a limb, at the skin's own ring heights, so with the
    /// skin's weights it bends exactly as the skin under it.
    /// </summary>
    public static Ring[] Cover(IReadOnlyList<Ring> skin, float from, float to, float gap) =>
        [.. skin.Where(r => r.Height >= from - 1e-4f && r.Height <= to).Select(r => r with { Radius = r.Radius + gap })];

    /// <summary>A lathe given by plain (radius, height) points, round unless <paramref name="depth"/> squeezes it front to back.</summary>
    public static Ring[] Rings(IReadOnlyList<Vector2> profile, float depth = 1f) => [.. profile.Select(p => new Ring(p.X, p.Y, depth))];

    /// <summary>A piece that follows <paramref name="bone"/> alone, placed in its space.</summary>
    public void Piece(string bone, Mesh mesh, Vector3 position, Vector3? euler = null, Vector3? scale = null)
    {
        var index = Bone(bone);
        Piece(bone, mesh, _ => BoneWeight.One(index), position, euler, scale);
    }

    /// <summary>A piece placed in <paramref name="space"/>'s space, each vertex weighted by where it lies in the mesh's own space.</summary>
    public void Piece(string space, Mesh mesh, Func<Vector3, BoneWeight> weight, Vector3 position, Vector3? euler = null, Vector3? scale = null)
    {
        var placement = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(euler ?? Vector3.Zero))
            * Matrix4x4.CreateTranslation(position) * RestOf(_find(space));
        _pieces.Add(builder => builder.Add(mesh, placement, weight));
    }

    /// <summary>
    /// The skinned renderer, on a new object named <paramref name="name"/> under the rig's root, drawn with the named
    /// material; its mesh is built under <paramref name="key"/> the first time this world asks for it.
    /// </summary>
    public SkinnedMeshRenderer Finish(string name, string key, string material)
    {
        var world = _root.GameObject.World;
        return Finish(name, key, GameMaterials.Get(world, material));
    }

    /// <summary>As <see cref="Finish(string, string, string)"/>, drawn with <paramref name="material"/>.</summary>
    public SkinnedMeshRenderer Finish(string name, string key, Material material) =>
        Finish(_root.GameObject.World.CreateObject(name, _root), key, material);

    /// <summary>The skinned renderer on <paramref name="holder"/>, which stands where the skin's root does (the root itself, say).</summary>
    public SkinnedMeshRenderer Finish(GameObject holder, string key, Material material)
    {
        var world = _root.GameObject.World;
        var bones = _bones.ToArray();
        // Apart from the rigid meshes' keys, so a part's plain mesh and its skinned form never meet in the cache.
        var mesh = Models.MeshCache.Get(world, "Skinned/" + key, () =>
        {
            var builder = new SkinBuilder();
            foreach (var piece in _pieces)
                piece(builder);
            return builder.Build(key, [.. bones.Select(b => Matrix4x4.Invert(RestOf(b), out var inverse) ? inverse : Matrix4x4.Identity)]);
        });
        return holder.AddComponent(new SkinnedMeshRenderer
        {
            Mesh = mesh, Bones = bones, RootBone = _root, SharedMaterial = material,
        });
    }

    /// <summary>
    /// From bone <paramref name="from"/> at <paramref name="start"/> to <paramref name="to"/> at <paramref name="end"/> (at
    /// most <paramref name="most"/> of the way), eased so a bend has no crease at either edge of the band.
    /// </summary>
    public static BoneWeight Blend(int from, int to, float y, float start, float end, float most = 1f)
    {
        var t = Math.Clamp((y - start) / (end - start), 0f, 1f);
        return BoneWeight.Blend(from, to, t * t * (3f - 2f * t) * most);
    }

    /// <summary>Where <paramref name="bone"/> stands at rest in the root's space: the inverse of its bind pose.</summary>
    private Matrix4x4 RestOf(Transform bone) => _rest?.Invoke(bone) ?? bone.LocalToWorldMatrix * _root.WorldToLocalMatrix;

    private static Mesh LatheMesh(IReadOnlyList<Ring> rings, int slices)
    {
        var builder = new MeshBuilder();
        var last = rings.Count - 1;
        builder.AddGrid(last, slices, (row, column) =>
        {
            var ring = rings[row];
            var below = rings[Math.Max(row - 1, 0)];
            var above = rings[Math.Min(row + 1, last)];
            var tangent = new Vector2(above.Radius - below.Radius, above.Height - below.Height);
            var normal2 = tangent.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(tangent.Y, -tangent.X)) : Vector2.UnitX;
            if (ring.Radius <= 1e-6f)
                normal2 = new Vector2(0f, row == 0 ? -1f : 1f);
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * column / slices);
            var position = new Vector3(ring.Radius * cos, ring.Height, ring.Radius * sin * ring.Depth);
            var normal = new Vector3(normal2.X * cos, normal2.Y, normal2.X * sin / ring.Depth);
            return (position, normal, new Vector2((float)column / slices, (float)row / last));
        });
        return builder.Build("Skin Lathe");
    }
}
