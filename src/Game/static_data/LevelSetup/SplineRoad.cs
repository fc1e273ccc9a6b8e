using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Splines;

namespace Runner.Level;

/// <summary>
/// A road mesh extruded along a spline path: a flat surface of <see cref="width"/> (or, when set, the cross-section
/// <see cref="profile"/>, as for kerbs) shifted sideways by <see cref="lateralOffset"/>, with its texture repeated
/// <see cref="uvScale"/> times per world unit across and along.
/// </summary>
public class SplineRoad : Component
{
    public SplinePath? path;
    public float width = 7f;
    public float lateralOffset;
    public float height = 0.02f;

    /// <summary>Texture repeats per world unit (x across, y along the road): the mesh's world-unit UVs are scaled by it.</summary>
    public Vector2 uvScale = new(1f / 7f, 0.1f);

    /// <summary>Distance between cross-sections, in world units.</summary>
    public float spacing = 1f;

    /// <summary>Cross-section (x across, y up) swept along the path instead of the flat surface; null for the surface.</summary>
    public Vector2[]? profile;
    public bool closedProfile;

    private MeshRenderer? _renderer;
    private readonly List<MeshRenderer> _pieces = [];

    public MeshRenderer Renderer => _renderer ??= GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();

    /// <summary>
    /// Builds the mesh again from the path and the current settings. A path too long for one mesh is split into pieces
    /// that overlap by one cross-section: the first on this object, the rest on child objects drawn with its materials.
    /// </summary>
    public void Rebuild()
    {
        if (path is null || path.PointCount < 2)
            return;
        var frames = Frames(path, lateralOffset, height, spacing);
        var piece = MaxFramesPerMesh();
        var start = 0;
        var index = 0;
        do
        {
            var count = Math.Min(piece, frames.Length - start);
            var mesh = Build(new ArraySegment<PathFrame>(frames, start, count), index);
            PieceRenderer(index).Mesh = mesh;
            start += count - 1;
            index++;
        }
        while (start < frames.Length - 1);

        RemovePiecesFrom(index);
    }

    /// <summary>Cross-sections that fit one mesh: each one adds two vertices per edge of the cross-section.</summary>
    private int MaxFramesPerMesh()
    {
        var edges = profile is null ? 1 : closedProfile ? profile.Length : profile.Length - 1;
        return Math.Max(2, Mesh.MaxVertices / (2 * Math.Max(edges, 1)));
    }

    private Mesh Build(IReadOnlyList<PathFrame> frames, int piece)
    {
        var name = piece == 0 ? GameObject.Name : $"{GameObject.Name} {piece + 1}";
        var mesh = profile is null ? Primitives.Ribbon(frames, width, name) : Primitives.Sweep(profile, frames, closedProfile, name);
        mesh.ScaleUvs(uvScale);
        return mesh;
    }

    private MeshRenderer PieceRenderer(int piece)
    {
        if (piece == 0)
            return Renderer;
        MeshRenderer renderer;
        if (piece - 1 < _pieces.Count)
        {
            renderer = _pieces[piece - 1];
        }
        else
        {
            var child = World.CreateObject($"{GameObject.Name} {piece + 1}", Transform);
            child.Layer = GameObject.Layer;
            renderer = child.AddComponent<MeshRenderer>();
            _pieces.Add(renderer);
        }

        renderer.SharedMaterials = Renderer.SharedMaterials;
        return renderer;
    }

    private void RemovePiecesFrom(int piece)
    {
        for (var i = _pieces.Count - 1; i >= Math.Max(piece - 1, 0); i--)
        {
            World.Destroy(_pieces[i].GameObject);
            _pieces.RemoveAt(i);
        }
    }

    /// <summary>Cross-sections of <paramref name="source"/> every <paramref name="step"/> units, in the road object's local space.</summary>
    public PathFrame[] Frames(SplinePath source, float offset, float lift, float step)
    {
        var length = source.Length;
        var count = Math.Max(2, (int)MathF.Ceiling(length / MathF.Max(step, 0.05f)) + 1);
        var frames = new PathFrame[count];
        var toLocal = Transform.WorldToLocalMatrix;
        for (var i = 0; i < count; i++)
        {
            var distance = length * i / (count - 1);
            var sample = source.Evaluate(source.PercentAtDistance(0, distance));
            var position = Vector3.Transform(sample.Position + sample.Right * offset + sample.Up * lift, toLocal);
            var right = Vector3.Normalize(Vector3.TransformNormal(sample.Right, toLocal));
            var up = Vector3.Normalize(Vector3.TransformNormal(sample.Up, toLocal));
            frames[i] = new PathFrame(position, right, up, distance);
        }

        return frames;
    }
}
