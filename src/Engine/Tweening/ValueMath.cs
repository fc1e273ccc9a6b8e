/*
 * Supplies the arithmetic that lets one generic tween body animate floats, vectors, rotations and
 * colours. The engine's Animate and Punch overloads choose the struct matching their value type
 * and pass it as the TMath type argument, so no instance is created and no state is kept. Floats,
 * vectors and colours work component by component, whereas rotations compose by multiplication,
 * where operand order matters.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// The arithmetic a tween needs on its value type, as static members so generic tweens compile to direct,
/// allocation-free code. <c>Add(v, Delta(v, w)) == w</c>; <c>Scale(d, k)</c> applies a change k times.
/// </summary>
internal interface IValueMath<T>
{
    static abstract T Lerp(T a, T b, float t);

    static abstract T Add(T value, T delta);

    static abstract T Delta(T from, T to);

    static abstract T Scale(T delta, float times);

    /// <summary>Distance used by speed-based tweens (units, or degrees for rotations).</summary>
    static abstract float Distance(T a, T b);

    /// <summary>Rounds to whole numbers where that means something (snapping).</summary>
    static abstract T Round(T value);
}

internal readonly struct FloatMath : IValueMath<float>
{
    /// <summary>
    /// The factor is not clamped, so an ease that returns 1.2 overshoots: from 10 to 20 gives 22.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float Add(float value, float delta) => value + delta;

    public static float Delta(float from, float to) => to - from;

    public static float Scale(float delta, float times) => delta * times;

    public static float Distance(float a, float b) => MathF.Abs(b - a);

    /// <summary>
    /// Halves go to the nearest even number: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    public static float Round(float value) => MathF.Round(value);
}

internal readonly struct Vector2Math : IValueMath<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Vector2 Add(Vector2 value, Vector2 delta) => value + delta;

    public static Vector2 Delta(Vector2 from, Vector2 to) => to - from;

    public static Vector2 Scale(Vector2 delta, float times) => delta * times;

    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static Vector2 Round(Vector2 value) => new(MathF.Round(value.X), MathF.Round(value.Y));
}

internal readonly struct Vector3Math : IValueMath<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static Vector3 Add(Vector3 value, Vector3 delta) => value + delta;

    public static Vector3 Delta(Vector3 from, Vector3 to) => to - from;

    public static Vector3 Scale(Vector3 delta, float times) => delta * times;

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    public static Vector3 Round(Vector3 value) => new(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
}

/// <summary>Rotations: interpolation along the shortest arc; changes compose in the rotation's own frame.</summary>
internal readonly struct QuaternionMath : IValueMath<Quaternion>
{
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    public static Quaternion Add(Quaternion value, Quaternion delta) => value * delta;

    /// <summary>
    /// The inverse stands on the left to match Add, which multiplies on the right: from *
    /// (inverse(from) * to) gives to.
    /// </summary>
    public static Quaternion Delta(Quaternion from, Quaternion to) => Quaternion.Inverse(from) * to;

    /// <summary>
    /// Multiplies the turn's angle and keeps its axis, so a 90 degree delta scaled by 2.5 becomes a
    /// 225 degree turn.
    /// </summary>
    public static Quaternion Scale(Quaternion delta, float times)
    {
        delta = Quaternion.Normalize(delta);
        // A quaternion and its negation are the same rotation; a non-negative W picks the turn of
        // at most 180 degrees, so 270 degrees one way becomes 90 the other.
        if (delta.W < 0f)
            delta = -delta;
        var halfAngle = MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        var sinHalf = MathF.Sin(halfAngle);
        // With almost no turn the axis is undefined, and the division below would blow up.
        if (sinHalf < 1e-6f)
            return Quaternion.Identity;
        var axis = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf;
        return Quaternion.CreateFromAxisAngle(axis, 2f * halfAngle * times);
    }

    public static float Distance(Quaternion a, Quaternion b)
    {
        // The absolute value makes q and -q count as equal. Rotations 90 degrees apart give a dot
        // of about 0.707, whose arc cosine of 45 degrees is doubled below.
        var dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b)));
        // Rounding can push the dot just above 1, where Acos would return NaN.
        return 2f * MathF.Acos(Math.Min(dot, 1f)) * MathUtil.Rad2Deg;
    }

    public static Quaternion Round(Quaternion value) => value;
}

internal readonly struct ColorMath : IValueMath<Color>
{
    public static Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);

    public static Color Add(Color value, Color delta) => value + delta;

    public static Color Delta(Color from, Color to) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);

    public static Color Scale(Color delta, float times) => delta * times;

    /// <summary>
    /// Alpha counts like the other channels; differences of 0.3 in red and 0.4 in alpha give 0.5.
    /// </summary>
    public static float Distance(Color a, Color b)
    {
        var d = Delta(a, b);
        return MathF.Sqrt(d.R * d.R + d.G * d.G + d.B * d.B + d.A * d.A);
    }

    public static Color Round(Color value) => value;
}
