using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Where the UI layer's renderers and shadows stood when their picture was last drawn, and how far, in window pixels,
/// any point of them has moved since. The goal figure sways by a tenth of a pixel a frame; its picture need not be
/// drawn again until that adds up to something a pixel could show. A skinned renderer stands where its bones do: each
/// bone's skin matrix counts as the matrix of the whole mesh, which bounds the move of every vertex it weighs in on.
/// </summary>
internal sealed class PicturePoses
{
    private readonly List<Matrix4x4> _models = [];
    private readonly List<Vector3> _shadows = [];

    public void Capture(World world, int layerMask)
    {
        _models.Clear();
        _shadows.Clear();
        var registry = RenderRegistry.Of(world);
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (!renderers[i].Visible || !UiLayerArea.OnLayer(renderers[i].GameObject, layerMask))
                continue;
            if (RendererShape.Of(renderers[i]).Skin is { } skinned)
            {
                foreach (var matrix in skinned.SkinMatrices)
                    _models.Add(matrix);
            }
            else
            {
                _models.Add(renderers[i].Transform.LocalToWorldMatrix);
            }
        }

        var shadows = registry.Shadows;
        for (var i = 0; i < shadows.Count; i++)
        {
            if (UiLayerArea.OnLayer(shadows[i].GameObject, layerMask))
                _shadows.Add(shadows[i].Current.Center);
        }
    }

    /// <summary>
    /// The largest distance in pixels any point of a renderer's bounds (or a shadow's centre) has moved since
    /// <see cref="Capture"/>, for a window whose <paramref name="focalPixels"/> are given; infinite when the layer
    /// holds other renderers or shadows now, or one reaches behind the camera. Call only while the layer's
    /// signature is unchanged, so the renderers come in the same order.
    /// </summary>
    public float Pixels(World world, in ViewInfo view, int layerMask, float focalPixels)
    {
        var registry = RenderRegistry.Of(world);
        var renderers = registry.Renderers;
        var worst = 0f;
        var index = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Visible || !UiLayerArea.OnLayer(renderer.GameObject, layerMask))
                continue;
            var bounds = renderer.Mesh!.Bounds;
            var skinned = RendererShape.Of(renderer).Skin;
            var matrices = skinned is null ? 1 : skinned.SkinMatrices.Length;
            for (var m = 0; m < matrices; m++)
            {
                if (index == _models.Count)
                    return float.PositiveInfinity;
                var before = _models[index++];
                var now = skinned is null ? renderer.Transform.LocalToWorldMatrix : skinned.SkinMatrices[m];
                // A point within the bounds' sphere moves by at most its centre's move plus the change of the linear part times the radius.
                var center = Vector3.Transform(bounds.Center, now);
                var move = Vector3.Distance(center, Vector3.Transform(bounds.Center, before)) + LinearChange(before, now) * bounds.Radius;
                var depth = Vector3.Dot(center - view.CameraPosition, view.Forward) - bounds.Radius * SceneRenderer.MaxScale(now);
                if (depth <= 0f)
                    return float.PositiveInfinity;
                worst = MathF.Max(worst, move * focalPixels / depth);
            }
        }

        if (index != _models.Count)
            return float.PositiveInfinity;
        var shadows = registry.Shadows;
        index = 0;
        for (var i = 0; i < shadows.Count; i++)
        {
            if (!UiLayerArea.OnLayer(shadows[i].GameObject, layerMask))
                continue;
            if (index == _shadows.Count)
                return float.PositiveInfinity;
            var (center, radius, _) = shadows[i].Current;
            var depth = Vector3.Dot(center - view.CameraPosition, view.Forward) - radius;
            if (depth <= 0f)
                return float.PositiveInfinity;
            worst = MathF.Max(worst, Vector3.Distance(center, _shadows[index++]) * focalPixels / depth);
        }

        return index == _shadows.Count ? worst : float.PositiveInfinity;
    }

    private static float LinearChange(in Matrix4x4 a, in Matrix4x4 b)
    {
        var x = new Vector3(a.M11 - b.M11, a.M12 - b.M12, a.M13 - b.M13).LengthSquared();
        var y = new Vector3(a.M21 - b.M21, a.M22 - b.M22, a.M23 - b.M23).LengthSquared();
        var z = new Vector3(a.M31 - b.M31, a.M32 - b.M32, a.M33 - b.M33).LengthSquared();
        return MathF.Sqrt(x + y + z);
    }
}
