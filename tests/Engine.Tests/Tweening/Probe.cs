using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Tweening;

/// <summary>A plain object with one property of each tweenable type.</summary>
internal sealed class Probe
{
    public float Value { get; set; }

    public Vector2 Point { get; set; }

    public Color Tint { get; set; }

    public Quaternion Turn { get; set; } = Quaternion.Identity;

    public static float GetValue(Probe p) => p.Value;

    public static void SetValue(Probe p, float v) => p.Value = v;
}
