using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A soft dark disc on the ground under its object: the cheap shadow of runners, pets and props. It lies flat at
/// <see cref="GroundHeight"/> (or at the object's own height when that is null) and fades and shrinks as the
/// object rises above the ground.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Disc radius in world units when the object stands on the ground.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Darkness in the centre, 0..1.</summary>
    public float Opacity { get; set; } = 0.35f;

    /// <summary>World height of the ground; null puts the disc at the object's own height.</summary>
    public float? GroundHeight { get; set; }

    /// <summary>Height above the ground at which the shadow has faded out.</summary>
    public float FadeHeight { get; set; } = 4f;

    /// <summary>Where the disc lies this frame, its radius and its opacity (0 when faded out).</summary>
    public (System.Numerics.Vector3 Center, float Radius, float Opacity) Current
    {
        get
        {
            var position = Transform.Position;
            var ground = GroundHeight ?? position.Y;
            var height = MathF.Max(0f, position.Y - ground);
            var fade = FadeHeight <= 0f ? 1f : Math.Clamp(1f - height / FadeHeight, 0f, 1f);
            return (new System.Numerics.Vector3(position.X, ground + 0.02f, position.Z), Radius * (0.6f + 0.4f * fade), Opacity * fade);
        }
    }

    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
