using System.Numerics;
using Engine.Rendering;
using Color = Engine.Core.Color;

namespace Engine.Raylib.Rendering;

/// <summary>One lit draw of one sub-mesh collected for a view: mesh, texture, material state and model matrix.</summary>
internal struct DrawItem
{
    public GpuMesh Mesh;
    public int SubMesh;
    public uint Texture;
    public Matrix4x4 Model;
    public Color Color;
    public Vector4 Parameters;
    public Vector4 TextureTransform;
    public bool DoubleSided;
    public ShaderVariant Variant;
    public int Instance;

    /// <summary>The renderer drawn (null for particles, which are never kept in a still picture).</summary>
    public object? Source;

    /// <summary>Versions of the mesh and texture as drawn: either rising means the same renderer looks different.</summary>
    public int MeshVersion;

    public int TextureVersion;

    /// <summary>The skinned renderer whose bones bend this draw (null for a rigid one), and its pose as drawn.</summary>
    public SkinnedMeshRenderer? Skin;

    public int PoseVersion;

    /// <summary>Lies wholly under an opaque panel: not drawn in the view, though it may be part of its still picture.</summary>
    public bool Hidden;

    /// <summary>Has looked the same long enough to be kept in the view's still picture.</summary>
    public bool Still;

    /// <summary>Shows in the view's still picture, so the view does not draw it again.</summary>
    public bool InBackdrop;

    public readonly int Triangles => Mesh.SubMeshes[SubMesh].Count / 3;

    /// <summary>True when drawing <paramref name="other"/> gives the same pixels as drawing this.</summary>
    public readonly bool LooksLike(in DrawItem other) =>
        Mesh == other.Mesh && SubMesh == other.SubMesh && MeshVersion == other.MeshVersion && Texture == other.Texture
        && TextureVersion == other.TextureVersion && Model == other.Model && Color == other.Color
        && Parameters == other.Parameters && TextureTransform == other.TextureTransform
        && DoubleSided == other.DoubleSided && Variant == other.Variant && Skin == other.Skin && PoseVersion == other.PoseVersion;
}
