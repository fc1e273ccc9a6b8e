using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A directional light shining along its object's forward axis. The brightest enabled one is the scene's key
/// light; the sky and ground ambient and the rim come from <see cref="RenderSettings"/>.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Multiplier of <see cref="Color"/>; 0.75 is a normal sunny key light that, with the ambient, lights a face to about full brightness.</summary>
    public float Intensity { get; set; } = 0.75f;

    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
