using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Per-scene look of a world: the sky gradient behind everything, the distance fog that melts far objects into
/// it, the hemispheric ambient (cool from the sky, warm from the ground) and the rim that separates silhouettes.
/// Scenes set these when they are built; the defaults are a bright, soft day.
/// </summary>
public sealed class RenderSettings
{
    public static RenderSettings Of(World world) => world.Systems.GetOrAdd(static () => new RenderSettings());

    /// <summary>Sky colour straight up.</summary>
    public Color SkyTop { get; set; } = Color.FromHex("#5FB4F5");

    /// <summary>Sky colour at the horizon; also the default fog colour.</summary>
    public Color SkyHorizon { get; set; } = Color.FromHex("#CDEBFF");

    /// <summary>Colour below the horizon, seen only where nothing covers it.</summary>
    public Color SkyBottom { get; set; } = Color.FromHex("#F4E6F5");

    /// <summary>Draws the sky gradient behind the scene; off, the background is plain <see cref="SkyHorizon"/> (indoor scenes).</summary>
    public bool SkyGradient { get; set; } = true;

    public bool FogEnabled { get; set; } = true;

    public Color FogColor { get; set; } = Color.FromHex("#CDEBFF");

    /// <summary>Distance from the camera where fog starts, in world units.</summary>
    public float FogStart { get; set; } = 30f;

    /// <summary>Distance where everything is fully fog-coloured.</summary>
    public float FogEnd { get; set; } = 120f;

    /// <summary>Ambient light from above (cool).</summary>
    public Color AmbientSky { get; set; } = Color.FromHex("#A9C9F0") * 0.42f;

    /// <summary>Ambient light from below (warm bounce).</summary>
    public Color AmbientGround { get; set; } = Color.FromHex("#E8C4A8") * 0.3f;

    /// <summary>Strength of the soft rim light at grazing angles, 0..1.</summary>
    public float RimStrength { get; set; } = 0.25f;

    public Color RimColor { get; set; } = Color.White;

    /// <summary>Key light used when the scene has no <see cref="Light"/>: from above-front-left, pointing down and away.</summary>
    public Vector3 FallbackLightDirection { get; set; } = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f));

    public Color FallbackLightColor { get; set; } = new(0.75f, 0.71f, 0.64f);

    /// <summary>Sets sky, horizon and fog together, the usual per-location change.</summary>
    public void SetSky(Color top, Color horizon, Color bottom)
    {
        SkyTop = top;
        SkyHorizon = horizon;
        SkyBottom = bottom;
        FogColor = horizon;
    }

    /// <summary>The sky colour seen along a direction, by its elevation (the backend's gradient follows the same rule).</summary>
    public Color SkyColorAt(float elevationDegrees)
    {
        var t = Math.Clamp(elevationDegrees / 90f, -1f, 1f);
        return t >= 0f
            ? Color.LerpUnclamped(SkyHorizon, SkyTop, MathF.Pow(t, 0.6f))
            : Color.LerpUnclamped(SkyHorizon, SkyBottom, MathF.Pow(-t, 0.6f));
    }
}
