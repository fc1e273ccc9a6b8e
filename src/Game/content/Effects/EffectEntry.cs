using System.Numerics;

namespace Content.Effects;

/// <summary>One effect of the content file: how its soft dots look, how many burst out or stream, and how they fly.</summary>
public sealed class EffectEntry
{
    public string name = "";

    public string colour = "";

    /// <summary>The second colour: each dot takes one of the two.</summary>
    public string alternative = "";

    /// <summary>Dots at once; 0 for an effect that streams them instead (with <see cref="loop"/> and <see cref="rate"/>).</summary>
    public int burst;

    /// <summary>From and to, metres per second.</summary>
    public float[] speed = [];

    /// <summary>From and to, metres.</summary>
    public float[] size = [];

    /// <summary>From and to, seconds.</summary>
    public float[] lifetime = [];

    /// <summary>A <see cref="Engine.Rendering.Particles.ParticleShape"/> by name.</summary>
    public string shape = "Sphere";

    public float radius = 0.3f;

    public Vector3 gravity;

    public bool loop;

    /// <summary>Dots per second while it streams.</summary>
    public float rate;

    public bool additive;

    /// <summary>Degrees per second either way.</summary>
    public float spin;
}
