using System.Numerics;

namespace Engine.Rendering.Meshes;

public static partial class Primitives
{
    /// <summary>A UV sphere; <paramref name="slices"/> around the Y axis, <paramref name="stacks"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius, int slices = 24, int stacks = 16, string name = "Sphere")
    {
        slices = Math.Max(3, slices);
        stacks = Math.Max(2, stacks);
        var builder = new MeshBuilder();
        builder.AddGrid(stacks, slices, (row, column) =>
        {
            var theta = MathF.PI * row / stacks;
            var phi = 2f * MathF.PI * column / slices;
            var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            return (n * radius, n, new Vector2((float)column / slices, 1f - (float)row / stacks));
        });
        var mesh = builder.Build(name);
        if (CoarseSlices(slices) is var coarse and > 0)
            mesh.SetCoarse(() => Sphere(radius, coarse, Math.Max(2, stacks / 2), name).WithoutCoarse(), RoundError(radius, coarse));
        return mesh;
    }

    /// <summary>A capsule along Y, <paramref name="height"/> tall in all (caps included, at least 2 × radius).</summary>
    public static Mesh Capsule(float radius, float height, int slices = 24, int capStacks = 8, string name = "Capsule")
    {
        slices = Math.Max(3, slices);
        capStacks = Math.Max(1, capStacks);
        var halfCylinder = MathF.Max(0f, height * 0.5f - radius);
        var rows = capStacks * 2 + 1;
        var builder = new MeshBuilder();
        builder.AddGrid(rows, slices, (row, column) =>
        {
            // Rows 0..capStacks cover the top cap, the next row starts the bottom cap at the equator.
            var top = row <= capStacks;
            var capRow = top ? row : row - 1;
            var theta = MathF.PI * 0.5f * capRow / capStacks;
            var phi = 2f * MathF.PI * column / slices;
            var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            var centre = new Vector3(0f, top ? halfCylinder : -halfCylinder, 0f);
            var position = centre + n * radius;
            var v = 0.5f + position.Y / MathF.Max(height, 1e-6f);
            return (position, n, new Vector2((float)column / slices, v));
        });
        var mesh = builder.Build(name);
        if (CoarseSlices(slices) is var coarse and > 0)
            mesh.SetCoarse(() => Capsule(radius, height, coarse, Math.Max(1, capStacks / 2), name).WithoutCoarse(), RoundError(radius, coarse));
        return mesh;
    }

    /// <summary>A closed cylinder along Y with flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int slices = 24, string name = "Cylinder") =>
        Frustum(radius, radius, height, slices, name);

    /// <summary>A closed cone along Y: base of <paramref name="radius"/> at −height/2, apex at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int slices = 24, string name = "Cone") =>
        Frustum(radius, 0f, height, slices, name);

    /// <summary>A closed, cut cone along Y (a cylinder when both radii match, a cone when the top one is 0).</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int slices = 24, string name = "Frustum")
    {
        slices = Math.Max(3, slices);
        var half = height * 0.5f;
        var builder = new MeshBuilder();
        var slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        builder.AddGrid(1, slices, (row, column) =>
        {
            var phi = 2f * MathF.PI * column / slices;
            var radial = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
            var radius = row == 0 ? bottomRadius : topRadius;
            var position = radial * radius + new Vector3(0f, row == 0 ? -half : half, 0f);
            var n = Vector3.Normalize(radial + new Vector3(0f, slope, 0f));
            return (position, n, new Vector2((float)column / slices, row));
        });
        AddDisc(builder, bottomRadius, -half, -Vector3.UnitY, slices);
        AddDisc(builder, topRadius, half, Vector3.UnitY, slices);
        var mesh = builder.Build(name);
        if (CoarseSlices(slices) is var coarse and > 0)
            mesh.SetCoarse(() => Frustum(bottomRadius, topRadius, height, coarse, name).WithoutCoarse(), RoundError(MathF.Max(bottomRadius, topRadius), coarse));
        return mesh;
    }

    /// <summary>A torus lying in the XZ plane around the Y axis.</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int majorSegments = 32, int minorSegments = 12, string name = "Torus")
    {
        majorSegments = Math.Max(3, majorSegments);
        minorSegments = Math.Max(3, minorSegments);
        var builder = new MeshBuilder();
        builder.AddGrid(majorSegments, minorSegments, (row, column) =>
        {
            var phi = 2f * MathF.PI * row / majorSegments;
            var psi = 2f * MathF.PI * column / minorSegments;
            var n = new Vector3(MathF.Cos(psi) * MathF.Cos(phi), MathF.Sin(psi), MathF.Cos(psi) * MathF.Sin(phi));
            var ring = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi)) * majorRadius;
            return (ring + n * minorRadius, n, new Vector2((float)row / majorSegments, (float)column / minorSegments));
        });
        var mesh = builder.Build(name);

        // Each way round is halved where it has steps enough; the detail lost is the larger of the two outlines' errors.
        var coarseMajor = CoarseSlices(majorSegments);
        var coarseMinor = CoarseSlices(minorSegments);
        if (coarseMajor > 0 || coarseMinor > 0)
        {
            var major = coarseMajor > 0 ? coarseMajor : majorSegments;
            var minor = coarseMinor > 0 ? coarseMinor : minorSegments;
            var error = MathF.Max(RoundError(majorRadius + minorRadius, major), RoundError(minorRadius, minor));
            mesh.SetCoarse(() => Torus(majorRadius, minorRadius, major, minor, name).WithoutCoarse(), error);
        }

        return mesh;
    }

    /// <summary>A flat grid in the XZ plane facing +Y (single-sided).</summary>
    public static Mesh Plane(float width, float depth, int divisionsX = 1, int divisionsZ = 1, string name = "Plane")
    {
        divisionsX = Math.Max(1, divisionsX);
        divisionsZ = Math.Max(1, divisionsZ);
        var builder = new MeshBuilder();
        builder.AddGrid(divisionsZ, divisionsX, (row, column) =>
        {
            var u = (float)column / divisionsX;
            var v = (float)row / divisionsZ;
            return (new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
        });
        return builder.Build(name);
    }

    /// <summary>A flat square in the XY plane facing −Z (towards a camera looking along +Z): sprites, icons, markers.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f, string name = "Quad")
    {
        var builder = new MeshBuilder();
        var hw = width * 0.5f;
        var hh = height * 0.5f;
        var n = -Vector3.UnitZ;
        var a = builder.AddVertex(new Vector3(-hw, -hh, 0f), n, new Vector2(0f, 0f));
        var b = builder.AddVertex(new Vector3(-hw, hh, 0f), n, new Vector2(0f, 1f));
        var c = builder.AddVertex(new Vector3(hw, hh, 0f), n, new Vector2(1f, 1f));
        var d = builder.AddVertex(new Vector3(hw, -hh, 0f), n, new Vector2(1f, 0f));
        builder.AddQuad(a, b, c, d);
        return builder.Build(name);
    }

    /// <summary>
    /// Steps around for the coarse form of a round mesh made with <paramref name="slices"/>: half as many, or 0 when
    /// the mesh is already too coarse to halve without looking faceted up close to its cut-off. A coarse form is not
    /// halved again: coin rims in eight steps read as octagons where they were switched to.
    /// </summary>
    internal static int CoarseSlices(int slices) => slices >= MinSlicesToHalve ? slices / 2 : 0;

    /// <summary>How far a round of <paramref name="radius"/> drawn in <paramref name="slices"/> flat steps falls inside the true round.</summary>
    internal static float RoundError(float radius, int slices) => radius * (1f - MathF.Cos(MathF.PI / slices));

    private const int MinSlicesToHalve = 12;

    private static void AddDisc(MeshBuilder builder, float radius, float y, Vector3 normal, int slices)
    {
        if (radius <= 0f)
            return;
        var centre = builder.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = builder.VertexCount;
        for (var i = 0; i <= slices; i++)
        {
            var phi = 2f * MathF.PI * i / slices;
            var c = MathF.Cos(phi);
            var s = MathF.Sin(phi);
            builder.AddVertex(new Vector3(c * radius, y, s * radius), normal, new Vector2(0.5f + c * 0.5f, 0.5f + s * 0.5f));
        }

        for (var i = 0; i < slices; i++)
            builder.AddTriangle(centre, first + i, first + i + 1);
    }
}
