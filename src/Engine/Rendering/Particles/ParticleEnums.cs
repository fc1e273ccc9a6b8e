namespace Engine.Rendering.Particles;

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the system's position in random directions.</summary>
    Point,

    /// <summary>From inside a sphere of the shape radius, outwards.</summary>
    Sphere,

    /// <summary>From inside the upper half of a sphere (towards local +Y), outwards.</summary>
    Hemisphere,

    /// <summary>From a disc of the shape radius, within the cone angle around local +Y.</summary>
    Cone,

    /// <summary>From inside a box, along local +Y.</summary>
    Box,
}

/// <summary>Which space particles live in once emitted.</summary>
public enum ParticleSpace
{
    /// <summary>Particles stay where they were emitted when the system moves (trails, bursts).</summary>
    World,

    /// <summary>Particles move with the system (auras around a character).</summary>
    Local,
}

/// <summary>How particles are drawn.</summary>
public enum ParticleRenderMode
{
    /// <summary>Camera-facing squares with the system's texture (a soft dot when it has none).</summary>
    Billboard,

    /// <summary>Small copies of the system's mesh, drawn lit with the system's material.</summary>
    Mesh,
}

/// <summary>A number of particles emitted at a time into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
