using System.Numerics;

namespace Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
}

/// <summary>A collider's volume in world space, with its axis-aligned bounds, rebuilt only when the collider changes.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;

    /// <summary>Unit axes of a box in world space.</summary>
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;

    /// <summary>Half edge lengths of a box along its axes.</summary>
    public Vector3 HalfExtents;

    public float Radius;
    public Vector3 Min;
    public Vector3 Max;

    /// <summary>False when the pose held NaN or infinity; such a collider touches nothing.</summary>
    public bool IsValid;

    public static void Box(Vector3 center, Quaternion rotation, Vector3 halfExtents, out WorldShape shape)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        shape = default;
        shape.Kind = ShapeKind.Box;
        shape.Center = center;
        shape.AxisX = new Vector3(axes.M11, axes.M12, axes.M13);
        shape.AxisY = new Vector3(axes.M21, axes.M22, axes.M23);
        shape.AxisZ = new Vector3(axes.M31, axes.M32, axes.M33);
        shape.HalfExtents = halfExtents;
        var reach = Vector3.Abs(shape.AxisX) * halfExtents.X + Vector3.Abs(shape.AxisY) * halfExtents.Y + Vector3.Abs(shape.AxisZ) * halfExtents.Z;
        shape.Min = center - reach;
        shape.Max = center + reach;
        shape.IsValid = IsFinite(shape.Min) && IsFinite(shape.Max);
    }

    public static void Sphere(Vector3 center, float radius, out WorldShape shape)
    {
        shape = default;
        shape.Kind = ShapeKind.Sphere;
        shape.Center = center;
        shape.Radius = radius;
        var reach = new Vector3(radius);
        shape.Min = center - reach;
        shape.Max = center + reach;
        shape.IsValid = IsFinite(shape.Min) && IsFinite(shape.Max);
    }

    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>The point in a box's own frame, relative to its centre.</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
