using System.Numerics;

namespace Engine.Rendering.Meshes;

public static partial class Primitives
{
    /// <summary>
    /// A smooth body of revolution about Y: <paramref name="profile"/> gives (radius, height) from bottom to top and
    /// is spun around the axis; <paramref name="depthScale"/> squeezes the cross-section along Z (1 is round, below 1
    /// an ellipse flatter front to back): torsos, limbs, skirts, vases. An end whose radius is above zero stays open.
    /// Normals follow the profile's slope, so the surface shades smoothly along it.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int slices = 24, float depthScale = 1f, string name = "Lathe")
    {
        if (profile.Count < 2)
            throw new ArgumentException($"Lathe \"{name}\" needs a profile of at least 2 points.", nameof(profile));
        if (!(depthScale > 0f))
            throw new ArgumentOutOfRangeException(nameof(depthScale), depthScale, $"Lathe \"{name}\" needs a depth scale above zero.");
        slices = Math.Max(3, slices);
        var builder = new MeshBuilder();
        var last = profile.Count - 1;
        builder.AddGrid(last, slices, (row, column) =>
        {
            var p = profile[row];
            // The profile's slope at this point, from its neighbours; the normal is that tangent turned outward.
            var tangent = profile[Math.Min(row + 1, last)] - profile[Math.Max(row - 1, 0)];
            var normal2 = tangent.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(tangent.Y, -tangent.X)) : Vector2.UnitX;
            if (p.X <= 1e-6f)
                normal2 = new Vector2(0f, row == 0 ? -1f : 1f);
            var phi = 2f * MathF.PI * column / slices;
            var (sin, cos) = MathF.SinCos(phi);
            var position = new Vector3(p.X * cos, p.Y, p.X * sin * depthScale);
            var normal = new Vector3(normal2.X * cos, normal2.Y, normal2.X * sin / depthScale);
            return (position, normal, new Vector2((float)column / slices, (float)row / last));
        });
        return builder.Build(name);
    }
}
