using Engine.Core;

namespace Engine.Rendering.Particles;

/// <summary>A value picked at random between <see cref="Min"/> and <see cref="Max"/> (both included).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(Rand random) => Min == Max ? Min : random.Range(Min, Max);
}
