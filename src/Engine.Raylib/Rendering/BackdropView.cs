/*
 * Boils down what a view's pixels depend on, apart from its draws, to one small value whose record
 * equality tells whether two frames match. Of takes the camera, size, layer mask and sky flag as
 * they are and folds render settings and light into a single hash.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Everything besides the draws themselves that decides a view's pixels: a still picture holds while this stays equal.</summary>
internal readonly record struct BackdropView(Matrix4x4 ViewProjection, Vector3 CameraPosition, int Width, int Height, int LayerMask, bool Sky, int Look)
{
    public static BackdropView Of(in ViewInfo view, int width, int height, int layerMask, bool sky, RenderSettings settings,
        Vector3 lightDirection, Color lightColor) =>
        new(view.ViewProjection, view.CameraPosition, width, height, layerMask, sky, LookOf(settings, lightDirection, lightColor));

    /// <summary>
    /// HashCode is seeded per process, so results compare only within one run. A setting that
    /// changes pixels must be added here, or a change to it leaves the value equal.
    /// </summary>
    private static int LookOf(RenderSettings settings, Vector3 lightDirection, Color lightColor)
    {
        var hash = new HashCode();
        hash.Add(settings.SkyTop);
        hash.Add(settings.SkyHorizon);
        hash.Add(settings.SkyBottom);
        hash.Add(settings.FogEnabled);
        hash.Add(settings.FogColor);
        hash.Add(settings.FogStart);
        hash.Add(settings.FogEnd);
        hash.Add(settings.AmbientSky);
        hash.Add(settings.AmbientGround);
        hash.Add(settings.RimColor);
        hash.Add(settings.RimStrength);
        hash.Add(lightDirection);
        hash.Add(lightColor);
        return hash.ToHashCode();
    }
}
