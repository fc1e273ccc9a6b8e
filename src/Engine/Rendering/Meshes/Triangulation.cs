/*
 * Cuts a polygon into index triples by repeatedly removing a corner whose triangle holds no other
 * remaining point. EarClip takes the winding from SignedArea, then asks IsEar about each corner,
 * which relies on Cross for the turn and Inside for the blocking points. Nothing is stored between
 * calls.
 */
using System.Numerics;

namespace Engine.Rendering.Meshes;

/// <summary>Splits simple polygons into triangles.</summary>
public static class Triangulation
{
    /// <summary>Ear clipping of a simple polygon (no self-crossings) in either winding; returns index triples.</summary>
    public static List<(int A, int B, int C)> EarClip(IReadOnlyList<Vector2> polygon)
    {
        var result = new List<(int, int, int)>();
        var count = polygon.Count;
        if (count < 3)
            return result;
        // Holds the indices still to be cut, in outline order, so the triangles keep the outline's
        // winding.
        var order = new List<int>(count);
        for (var i = 0; i < count; i++)
            order.Add(i);
        var counterClockwise = SignedArea(polygon) > 0f;
        var guard = count * count;
        while (order.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < order.Count; i++)
            {
                var prev = order[(i + order.Count - 1) % order.Count];
                var cur = order[i];
                var next = order[(i + 1) % order.Count];
                if (!IsEar(polygon, order, prev, cur, next, counterClockwise))
                    continue;
                result.Add((prev, cur, next));
                order.RemoveAt(i);
                clipped = true;
                break;
            }

            // With no ear in a full pass another pass would find none either, so the triangles cut
            // so far are returned.
            if (!clipped)
                break;
        }

        if (order.Count == 3)
            result.Add((order[0], order[1], order[2]));
        return result;
    }

    /// <summary>Positive for counter-clockwise outlines (x right, y up).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            // Shoelace sum: the square (0,0), (1,0), (1,1), (0,1) adds 0 + 1 + 1 + 0 = 2, giving
            // area 1; reversed it gives -1.
            area += a.X * b.Y - b.X * a.Y;
        }

        return area * 0.5f;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> order, int prev, int cur, int next, bool counterClockwise)
    {
        var a = p[prev];
        var b = p[cur];
        var c = p[next];
        var cross = Cross(b - a, c - b);
        // A corner that bends inward or is straight (cross of 0) is no ear.
        if (counterClockwise ? cross <= 0f : cross >= 0f)
            return false;
        foreach (var index in order)
        {
            if (index == prev || index == cur || index == next)
                continue;
            if (Inside(p[index], a, b, c))
                return false;
        }

        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static bool Inside(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, point - a);
        var d2 = Cross(c - b, point - b);
        var d3 = Cross(a - c, point - c);
        var hasNegative = d1 < 0f || d2 < 0f || d3 < 0f;
        var hasPositive = d1 > 0f || d2 > 0f || d3 > 0f;
        // Mixed signs mean outside; zeros never mix, so points on the border count as inside, in
        // either winding.
        return !(hasNegative && hasPositive);
    }
}
