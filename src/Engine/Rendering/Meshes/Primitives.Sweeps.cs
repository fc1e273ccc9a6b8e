using System.Numerics;

namespace Engine.Rendering.Meshes;

public static partial class Primitives
{
    /// <summary>
    /// A flat outline (x right, y up, any winding, no self-crossings) pushed <paramref name="depth"/> along Z and
    /// closed with caps: icons, hearts, stars, gate frames. Side edges are hard.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, string name = "Extrusion")
    {
        if (outline.Count < 3)
            throw new ArgumentException($"Extrusion \"{name}\" needs an outline of at least 3 points.", nameof(outline));
        var builder = new MeshBuilder();
        var half = depth * 0.5f;
        var min = outline[0];
        var max = outline[0];
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var span = Vector2.Max(max - min, new Vector2(1e-6f));
        Vector2 Uv(Vector3 p) => (new Vector2(p.X, p.Y) - min) / span;
        var front = new Vector3[outline.Count];
        var back = new Vector3[outline.Count];
        for (var i = 0; i < outline.Count; i++)
        {
            front[i] = new Vector3(outline[i], -half);
            back[i] = new Vector3(outline[i], half);
        }

        builder.AddPolygon(front, -Vector3.UnitZ, Uv);
        builder.AddPolygon(back, Vector3.UnitZ, Uv);
        var outward = Triangulation.SignedArea(outline) > 0f ? 1f : -1f;
        var perimeter = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            var edge = b - a;
            var length = edge.Length();
            if (length < 1e-7f)
                continue;
            var n = new Vector3(edge.Y, -edge.X, 0f) * (outward / length);
            var u0 = perimeter;
            perimeter += length;
            var i0 = builder.AddVertex(new Vector3(a, -half), n, new Vector2(u0, 0f));
            var i1 = builder.AddVertex(new Vector3(b, -half), n, new Vector2(perimeter, 0f));
            var i2 = builder.AddVertex(new Vector3(b, half), n, new Vector2(perimeter, 1f));
            var i3 = builder.AddVertex(new Vector3(a, half), n, new Vector2(u0, 1f));
            builder.AddQuad(i0, i1, i2, i3);
        }

        return builder.Build(name);
    }

    /// <summary>
    /// A cross-section <paramref name="profile"/> (x along the frame's right, y along its up) swept through
    /// <paramref name="frames"/>: roads, kerbs, rails. An open profile faces the left of its direction of travel
    /// (a profile drawn left to right faces up); a closed one faces outward. Edges between profile points are hard.
    /// U runs across the profile in world units, V along the path (<see cref="PathFrame.Distance"/>).
    /// </summary>
    public static Mesh Sweep(IReadOnlyList<Vector2> profile, IReadOnlyList<PathFrame> frames, bool closedProfile = false, string name = "Sweep")
    {
        if (profile.Count < 2 || frames.Count < 2)
            throw new ArgumentException($"Sweep \"{name}\" needs at least 2 profile points and 2 frames.", nameof(profile));
        var builder = new MeshBuilder();
        var outward = closedProfile && Triangulation.SignedArea(profile) > 0f ? -1f : 1f;
        var edges = closedProfile ? profile.Count : profile.Count - 1;
        var u = 0f;
        for (var e = 0; e < edges; e++)
        {
            var a = profile[e];
            var b = profile[(e + 1) % profile.Count];
            var edge = b - a;
            var length = edge.Length();
            if (length < 1e-7f)
                continue;
            var normal2 = new Vector2(-edge.Y, edge.X) * (outward / length);
            var u0 = u;
            u += length;
            var u1 = u;
            builder.AddGrid(frames.Count - 1, 1, (row, column) =>
            {
                var f = frames[row];
                var p = column == 0 ? a : b;
                var position = f.Position + f.Right * p.X + f.Up * p.Y;
                var n = f.Right * normal2.X + f.Up * normal2.Y;
                return (position, n, new Vector2(column == 0 ? u0 : u1, f.Distance));
            });
        }

        return builder.Build(name);
    }

    /// <summary>A flat strip of <paramref name="width"/> facing each frame's up: the road surface along a path.</summary>
    public static Mesh Ribbon(IReadOnlyList<PathFrame> frames, float width, string name = "Ribbon") =>
        Sweep([new Vector2(-width * 0.5f, 0f), new Vector2(width * 0.5f, 0f)], frames, closedProfile: false, name);
}
