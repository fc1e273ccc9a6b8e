/*
 * Decides exactly whether two world-space shapes overlap and where a ray enters one, as the last
 * word after the cheaper checks in PhysicsWorld. Both public methods only look at the shape kind
 * and hand over to a routine for that sphere or box combination. Box routines first move the
 * problem into the box's own frame with ToLocal, so that the box becomes a plain range of
 * ±HalfExtents on each axis. Nothing is stored between calls.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Exact overlap and ray tests between world shapes. Touching surfaces count as overlapping.</summary>
internal static class ShapeTests
{
    // Keeps the box-box test robust when two edges are nearly parallel and their cross product is near zero.
    private const float ParallelEpsilon = 1e-6f;

    /// <summary>
    /// SphereBoxOverlap needs the sphere first, so a box-sphere pair is passed on with its
    /// arguments swapped; the result doesn't depend on the order.
    /// </summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Sphere)
            return b.Kind == ShapeKind.Sphere ? SpheresOverlap(a, b) : SphereBoxOverlap(a, b);
        return b.Kind == ShapeKind.Sphere ? SphereBoxOverlap(b, a) : BoxesOverlap(a, b);
    }

    /// <summary>
    /// Distance along a unit <paramref name="direction"/> to where the ray enters the shape, within
    /// <paramref name="maxDistance"/>. A ray that starts inside the shape does not hit it.
    /// </summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Sphere
            ? RaycastSphere(shape, origin, direction, maxDistance, out distance, out normal)
            : RaycastBox(shape, origin, direction, maxDistance, out distance, out normal);

    private static bool SpheresOverlap(in WorldShape a, in WorldShape b)
    {
        var reach = a.Radius + b.Radius;
        return Vector3.DistanceSquared(a.Center, b.Center) <= reach * reach;
    }

    /// <summary>
    /// Clamping the sphere's centre to the box gives the box point nearest to it. With half extents
    /// of 1, a centre at (3, 0, 0) clamps to (1, 0, 0), so a radius of 2 just touches (4 &lt;= 4).
    /// A centre inside the box clamps to itself, at distance 0.
    /// </summary>
    private static bool SphereBoxOverlap(in WorldShape sphere, in WorldShape box)
    {
        var local = box.ToLocal(sphere.Center);
        var closest = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return Vector3.DistanceSquared(local, closest) <= sphere.Radius * sphere.Radius;
    }

    // Separating axis test over the 15 candidate axes of two oriented boxes.
    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        // r[3 * i + j] is the dot product of a's axis i and b's axis j: rows belong to a, columns
        // to b. All index arithmetic below relies on this layout.
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        var aAxis0 = a.AxisX;
        var aAxis1 = a.AxisY;
        var aAxis2 = a.AxisZ;
        for (var j = 0; j < 3; j++)
        {
            var bAxis = j == 0 ? b.AxisX : j == 1 ? b.AxisY : b.AxisZ;
            r[j] = Vector3.Dot(aAxis0, bAxis);
            r[3 + j] = Vector3.Dot(aAxis1, bAxis);
            r[6 + j] = Vector3.Dot(aAxis2, bAxis);
        }

        // The padding slightly enlarges the projected extents, so near-parallel edges, whose cross
        // product is almost zero, can't report a false gap through rounding.
        for (var i = 0; i < 9; i++)
            absR[i] = MathF.Abs(r[i]) + ParallelEpsilon;

        var t = a.ToLocal(b.Center);
        Span<float> ta = [t.X, t.Y, t.Z];
        Span<float> ea = [a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z];
        Span<float> eb = [b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z];

        // Face axes of a: the boxes are apart if the centre offset exceeds a's half extent plus
        // b's extents projected on that axis.
        for (var i = 0; i < 3; i++)
        {
            var rb = eb[0] * absR[3 * i] + eb[1] * absR[3 * i + 1] + eb[2] * absR[3 * i + 2];
            if (MathF.Abs(ta[i]) > ea[i] + rb)
                return false;
        }

        for (var j = 0; j < 3; j++)
        {
            var ra = ea[0] * absR[j] + ea[1] * absR[3 + j] + ea[2] * absR[6 + j];
            // Column j of r projects the offset, held in a's frame, onto b's axis j.
            var distance = ta[0] * r[j] + ta[1] * r[3 + j] + ta[2] * r[6 + j];
            if (MathF.Abs(distance) > ra + eb[j])
                return false;
        }

        // Axes A_i x B_j.
        for (var i = 0; i < 3; i++)
        {
            // In a's frame the cross product has no component along axis i, so only the other two
            // axes, i1 and i2, contribute to the offset and to ra; likewise j1 and j2 for rb.
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                var ra = ea[i1] * absR[3 * i2 + j] + ea[i2] * absR[3 * i1 + j];
                var rb = eb[j1] * absR[3 * i + j2] + eb[j2] * absR[3 * i + j1];
                var distance = ta[i2] * r[3 * i1 + j] - ta[i1] * r[3 * i2 + j];
                if (MathF.Abs(distance) > ra + rb)
                    return false;
            }
        }

        return true;
    }

    private static bool RaycastSphere(in WorldShape sphere, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var offset = origin - sphere.Center;
        var c = offset.LengthSquared() - sphere.Radius * sphere.Radius;
        // An origin inside or exactly on the sphere is no hit.
        if (c <= 0f)
            return false;
        var b = Vector3.Dot(offset, direction);
        if (b > 0f)
            return false;
        var discriminant = b * b - c;
        if (discriminant < 0f)
            return false;
        // The smaller root is the entry point. For radius 1 and a centre 5 units straight ahead, c
        // = 24, b = -5 and the discriminant is 1, so t = 4.
        var t = -b - MathF.Sqrt(discriminant);
        if (t > maxDistance)
            return false;
        distance = MathF.Max(t, 0f);
        var surface = origin + direction * distance - sphere.Center;
        // A sphere of zero radius has no surface direction to divide out, so the normal faces back
        // along the ray.
        normal = sphere.Radius > 0f ? surface / sphere.Radius : -direction;
        return true;
    }

    private static bool RaycastBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = box.ToLocal(origin);
        var e = box.HalfExtents;
        if (MathF.Abs(o.X) <= e.X && MathF.Abs(o.Y) <= e.Y && MathF.Abs(o.Z) <= e.Z)
            return false;
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var near = 0f;
        var far = maxDistance;
        var enterAxis = -1;
        var enterSign = 0f;
        // Each axis narrows [near, far] to the stretch where the ray is between that pair of
        // faces; an empty stretch is a miss. A box behind the origin drops out because far falls
        // below near's starting 0.
        for (var axis = 0; axis < 3; axis++)
        {
            var start = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var step = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var half = axis == 0 ? e.X : axis == 1 ? e.Y : e.Z;
            // A ray parallel to these faces never crosses them, so it either misses outright or
            // this axis sets no limit.
            if (MathF.Abs(step) < 1e-12f)
            {
                if (MathF.Abs(start) > half)
                    return false;
                continue;
            }

            var t1 = (-half - start) / step;
            var t2 = (half - start) / step;
            // Starting at -5 with step 1 and half 1 gives t1 = 4, t2 = 6 and entry through the
            // negative face. A negative step reverses the two, and entry is through the positive
            // face.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            // The last face pair entered supplies the normal; on a tie the earlier axis keeps it.
            if (t1 > near || enterAxis < 0)
            {
                near = MathF.Max(t1, near);
                enterAxis = axis;
                enterSign = sign;
            }

            far = MathF.Min(far, t2);
            if (near > far)
                return false;
        }

        if (enterAxis < 0)
            return false;
        distance = near;
        var worldAxis = enterAxis == 0 ? box.AxisX : enterAxis == 1 ? box.AxisY : box.AxisZ;
        normal = worldAxis * enterSign;
        return true;
    }
}
