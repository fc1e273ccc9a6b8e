using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;

namespace Engine.Rendering;

/// <summary>
/// Draws a skinned <see cref="Meshes.Mesh"/> bent by its bones: slot i of <see cref="Bones"/> moves the vertices
/// weighted to bone i of the mesh's skin. An empty slot holds its vertices where they are modelled, relative to this
/// renderer's own transform. The skin matrices (bind pose × bone local-to-world) are brought up to date when asked
/// for, only when a bone moved, and allocate nothing once the bone list is set.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    private Transform?[] _bones = [];
    private Matrix4x4[] _skin = [];
    private int[] _boneVersions = [];
    private Mesh? _posedMesh;
    private int _posedMeshVersion;
    private int _ownVersion;
    private Bounds _posedBounds;
    private int _poseVersion;

    /// <summary>The bone that roots the skeleton this renderer is bound to (kept for binding; drawing reads only <see cref="Bones"/>).</summary>
    public Transform? RootBone { get; set; }

    /// <summary>One transform (or none) per bone of the mesh's skin, in its order. Assigning copies the array.</summary>
    public Transform?[] Bones
    {
        get => [.. _bones];
        set
        {
            _bones = [.. value];
            _posedMesh = null;
        }
    }

    /// <summary>Rises whenever the skin matrices change: a bone moved, the mesh or the bone list changed.</summary>
    public int PoseVersion
    {
        get
        {
            Refresh();
            return _poseVersion;
        }
    }

    /// <summary>Per bone of the mesh's skin, the matrix taking a vertex from mesh space to the world as posed now.</summary>
    public ReadOnlySpan<Matrix4x4> SkinMatrices
    {
        get
        {
            Refresh();
            return _skin;
        }
    }

    /// <summary>World-space bounds of the mesh as posed now (empty without a skinned mesh).</summary>
    public Bounds PosedBounds
    {
        get
        {
            Refresh();
            return _posedBounds;
        }
    }

    /// <summary>Writes the posed world-space vertices and normals (the CPU path of what the GPU draws).</summary>
    public void BakeMesh(Span<Vector3> vertices, Span<Vector3> normals)
    {
        Refresh();
        if (Mesh?.Skin is not null)
            Skinning.Deform(Mesh, _skin, vertices, normals);
    }

    private void Refresh()
    {
        var mesh = Mesh;
        if (mesh?.Skin is not { } skin)
        {
            _posedBounds = default;
            return;
        }

        var changed = false;
        if (!ReferenceEquals(mesh, _posedMesh) || mesh.Version != _posedMeshVersion || _skin.Length != skin.BoneCount)
        {
            _posedMesh = mesh;
            _posedMeshVersion = mesh.Version;
            _skin = new Matrix4x4[skin.BoneCount];
            _boneVersions = new int[skin.BoneCount];
            Array.Fill(_boneVersions, int.MinValue);
            _ownVersion = int.MinValue;
            changed = true;
        }

        var own = Transform;
        var ownChanged = own.Version != _ownVersion;
        _ownVersion = own.Version;
        for (var b = 0; b < _skin.Length; b++)
        {
            var bone = b < _bones.Length ? _bones[b] : null;
            if (bone is null)
            {
                if (ownChanged || _boneVersions[b] != int.MaxValue)
                {
                    _skin[b] = own.LocalToWorldMatrix;
                    _boneVersions[b] = int.MaxValue;
                    changed = true;
                }

                continue;
            }

            if (bone.Version == _boneVersions[b])
                continue;
            _boneVersions[b] = bone.Version;
            _skin[b] = skin.BindPoses[b] * bone.LocalToWorldMatrix;
            changed = true;
        }

        if (!changed)
            return;
        _posedBounds = Skinning.PosedBounds(mesh, _skin);
        _poseVersion++;
    }
}
