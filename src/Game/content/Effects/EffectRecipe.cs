using System.Numerics;
using Engine.Core;
using Engine.Rendering.Particles;

namespace Content.Effects;

/// <summary>How one particle effect looks: a burst (or a steady stream when looping) of soft dots.</summary>
public sealed record EffectRecipe(string Name, Color Color, Color Alternative, int Burst, FloatRange Speed, FloatRange Size, FloatRange Lifetime)
{
    public ParticleShape Shape { get; init; } = ParticleShape.Sphere;

    public float Radius { get; init; } = 0.3f;

    public Vector3 Gravity { get; init; }

    public bool Loop { get; init; }

    public float Rate { get; init; }

    public bool Additive { get; init; }

    public float Spin { get; init; }
}
