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
            var bounds = renderer.Mesh!.Bounds;
            if (!Extend(bounds.Center, bounds.Extents, renderer.Transform.LocalToWorldMatrix, view, ref min, ref max))
                return whole;
        }

        var shadows = registry.Shadows;
        for (var i = 0; i < shadows.Count; i++)
        {
            if (!OnLayer(shadows[i].GameObject, layerMask))
                continue;
            var (center, radius, _) = shadows[i].Current;
            if (!Extend(center, new Vector3(radius, 0.01f, radius), Matrix4x4.Identity, view, ref min, ref max))
                return whole;
        }

        if (min.X >= 1f || max.X <= -1f || min.Y >= 1f || max.Y <= -1f)
            return default;
        min = Vector2.Clamp(min, -Vector2.One, Vector2.One);
        max = Vector2.Clamp(max, -Vector2.One, Vector2.One);
        var left = Math.Clamp((int)MathF.Floor((min.X + 1f) * 0.5f * width) - Padding, 0, width);
        var right = Math.Clamp((int)MathF.Ceiling((max.X + 1f) * 0.5f * width) + Padding, 0, width);
        var top = Math.Clamp((int)MathF.Floor((1f - max.Y) * 0.5f * height) - Padding, 0, height);
        var bottom = Math.Clamp((int)MathF.Ceiling((1f - min.Y) * 0.5f * height) + Padding, 0, height);
        return right > left && bottom > top ? new ScreenArea(left, top, right - left, bottom - top) : default;
    }

    /// <summary>
    /// A hash of the view, the lighting and every drawn renderer's mesh, place and material on the layer: equal
    /// signatures mean the same picture.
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
            hash.Add(renderer.Transform.LocalToWorldMatrix);
            hash.Add(renderer.SortingOrder);
            for (var s = 0; s < renderer.MaterialCount; s++)
                AddMaterial(ref hash, renderer.GetMaterial(s));
        }

        var shadows = registry.Shadows;
        for (var i = 0; i < shadows.Count; i++)
        {
            if (OnLayer(shadows[i].GameObject, layerMask))
                hash.Add(shadows[i].Current);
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

    private static bool OnLayer(GameObject gameObject, int layerMask) => (layerMask & (1 << gameObject.Layer)) != 0;

    /// <summary>
    /// Grows the NDC rectangle by a box's eight corners; a box wholly behind the camera adds nothing, and one
    /// reaching through the camera plane gives false (its projection is unbounded).
    /// </summary>
    private static bool Extend(Vector3 center, Vector3 extents, in Matrix4x4 model, in ViewInfo view, ref Vector2 min, ref Vector2 max)
    {
        var toClip = model * view.ViewProjection;
        var boxMin = new Vector2(float.MaxValue);
        var boxMax = new Vector2(float.MinValue);
        var behind = 0;
        for (var corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            var clip = Vector4.Transform(new Vector4(center + offset * extents, 1f), toClip);
            if (clip.W <= 1e-4f)
            {
                behind++;
                continue;
            }

            var ndc = new Vector2(clip.X, clip.Y) / clip.W;
            boxMin = Vector2.Min(boxMin, ndc);
            boxMax = Vector2.Max(boxMax, ndc);
        }

        if (behind == 8)
            return true;
        if (behind > 0)
            return false;
        min = Vector2.Min(min, boxMin);
        max = Vector2.Max(max, boxMax);
        return true;
    }
}
