using System.Numerics;

namespace Engine.Splines;

/// <summary>Cubic Bézier maths for one segment given by its four control positions.</summary>
internal static class CubicBezier
{
    public static Vector3 Point(in Vector3 p0, in Vector3 p1, in Vector3 p2, in Vector3 p3, float t)
    {
        var u = 1f - t;
        return p0 * (u * u * u) + p1 * (3f * u * u * t) + p2 * (3f * u * t * t) + p3 * (t * t * t);
    }

    public static Vector3 Derivative(in Vector3 p0, in Vector3 p1, in Vector3 p2, in Vector3 p3, float t)
    {
        var u = 1f - t;
        return (p1 - p0) * (3f * u * u) + (p2 - p1) * (6f * u * t) + (p3 - p2) * (3f * t * t);
    }

    /// <summary>
    /// The direction of travel at <paramref name="t"/>. Where the derivative vanishes (a handle on its point makes
    /// it zero at that end) the direction is taken from the curve's shape nearby, then from the chord.
    /// </summary>
    public static Vector3 Direction(in Vector3 p0, in Vector3 p1, in Vector3 p2, in Vector3 p3, float t)
    {
        var d = Derivative(p0, p1, p2, p3, t);
        if (d.LengthSquared() > 1e-12f)
            return d;
        // At a cusp-free end with a collapsed handle the second derivative points along the curve.
        d = t < 0.5f ? p2 - p0 : p3 - p1;
        if (d.LengthSquared() > 1e-12f)
            return d;
        return p3 - p0;
    }

    /// <summary>Arc length between parameters <paramref name="t0"/> and <paramref name="t1"/> by 5-point Gauss-Legendre quadrature.</summary>
    public static double Length(in Vector3 p0, in Vector3 p1, in Vector3 p2, in Vector3 p3, float t0, float t1)
    {
        var half = (t1 - t0) * 0.5;
        var mid = (t1 + t0) * 0.5;
        var sum = 0.0;
        for (var i = 0; i < GaussNodes.Length; i++)
        {
            var t = (float)(mid + half * GaussNodes[i]);
            sum += GaussWeights[i] * Derivative(p0, p1, p2, p3, t).Length();
        }

        return sum * half;
    }

    private static readonly double[] GaussNodes = [0.0, -0.5384693101056831, 0.5384693101056831, -0.9061798459386640, 0.9061798459386640];
    private static readonly double[] GaussWeights = [0.5688888888888889, 0.4786286704993665, 0.4786286704993665, 0.2369268850561891, 0.2369268850561891];
}
