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

    public MeshRenderer Renderer => _renderer ??= GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();

    /// <summary>Builds the mesh again from the path and the current settings.</summary>
    public void Rebuild()
    {
        if (path is null || path.PointCount < 2)
            return;
        var frames = Frames(path, lateralOffset, height, spacing);
        var mesh = profile is null
            ? Primitives.Ribbon(frames, width, GameObject.Name)
            : Primitives.Sweep(profile, frames, closedProfile, GameObject.Name);
        mesh.ScaleUvs(uvScale);
        Renderer.Mesh = mesh;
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
