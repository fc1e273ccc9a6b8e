using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// What the UI layer's picture depends on: the window area its objects can cover (their bounding boxes projected
/// by the UI camera) and a signature of everything that shows in it, so an unchanged picture is not drawn again.
/// </summary>
internal static class UiLayerArea
{
    /// <summary>Pixels added around the projected boxes against rounding at their edges.</summary>
    private const int Padding = 2;

    /// <summary>
    /// The window area the layer's renderers and shadows can cover; the whole window when a box reaches behind
    /// the camera or particles are on the layer (their extent is not tracked); empty when nothing is in view.
    /// </summary>
    public static ScreenArea Of(World world, in ViewInfo view, int layerMask, int width, int height)
    {
        var whole = new ScreenArea(0, 0, width, height);
        var registry = RenderRegistry.Of(world);
        var systems = registry.ParticleSystems;
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i].ParticleCount > 0 && OnLayer(systems[i].GameObject, layerMask))
                return whole;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Visible || !OnLayer(renderer.GameObject, layerMask))
                continue;
            var (bounds, model, _) = RendererShape.Of(renderer);
            if (!ProjectedBox.Extend(bounds.Center, bounds.Extents, model, view, ref min, ref max))
                return whole;
        }

        var shadows = registry.Shadows;
        for (var i = 0; i < shadows.Count; i++)
        {
            if (!OnLayer(shadows[i].GameObject, layerMask))
                continue;
            var (center, radius, _) = shadows[i].Current;
            if (!ProjectedBox.Extend(center, new Vector3(radius, 0.01f, radius), Matrix4x4.Identity, view, ref min, ref max))
                return whole;
        }

        return ProjectedBox.ToPixels(min, max, width, height, Padding);
    }

    /// <summary>
    /// A hash of the view, the lighting and every drawn renderer's mesh and material on the layer: equal signatures
    /// and unmoved renderers (see <see cref="PicturePoses"/>) mean the same picture.
    /// </summary>
    public static int Signature(World world, in ViewInfo view, int layerMask, int width, int height)
    {
        var hash = new HashCode();
        hash.Add(width);
        hash.Add(height);
        hash.Add(view.ViewProjection);
        hash.Add(view.CameraPosition);
        var registry = RenderRegistry.Of(world);
        var settings = RenderSettings.Of(world);
        hash.Add(settings.AmbientSky);
        hash.Add(settings.AmbientGround);
        hash.Add(settings.RimColor);
        hash.Add(settings.RimStrength);
        hash.Add(settings.FogEnabled);
        hash.Add(settings.FogColor);
        hash.Add(settings.FogStart);
        hash.Add(settings.FogEnd);
        if (registry.KeyLight is { } key)
        {
            hash.Add(key.Transform.Forward);
            hash.Add(key.Color);
            hash.Add(key.Intensity);
        }
        else
        {
            hash.Add(settings.FallbackLightDirection);
            hash.Add(settings.FallbackLightColor);
        }

        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Visible || !OnLayer(renderer.GameObject, layerMask))
                continue;
            hash.Add(renderer.Mesh);
            hash.Add(renderer.Mesh!.Version);
            hash.Add(renderer.SortingOrder);
            for (var s = 0; s < renderer.MaterialCount; s++)
                AddMaterial(ref hash, renderer.GetMaterial(s));
        }

        var shadows = registry.Shadows;
        for (var i = 0; i < shadows.Count; i++)
        {
            if (!OnLayer(shadows[i].GameObject, layerMask))
                continue;
            var (_, radius, opacity) = shadows[i].Current;
            hash.Add(radius);
            hash.Add(opacity);
        }

        return hash.ToHashCode();
    }

    private static void AddMaterial(ref HashCode hash, Material material)
    {
        hash.Add(material.Color);
        hash.Add(material.Mode);
        hash.Add(material.Emission);
        hash.Add(material.Arc);
        hash.Add(material.DoubleSided);
        hash.Add(material.MainTextureScale);
        hash.Add(material.MainTextureOffset);
        if (material.MainTexture is { } texture)
        {
            hash.Add(texture);
            hash.Add(texture.Version);
        }
    }

    internal static bool OnLayer(GameObject gameObject, int layerMask) => (layerMask & (1 << gameObject.Layer)) != 0;
}
