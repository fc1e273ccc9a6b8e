using Engine.Core;
using Engine.Tweening;

namespace Engine.Rendering;

/// <summary>
/// Colour and float-property tweens of materials, on a world's tween engine. A material tween targets the
/// material (kill it with <see cref="TweenEngine.KillTarget"/>); tweening a renderer's colour works on the
/// renderer's own material instance, so other renderers sharing the material keep theirs.
/// </summary>
public static class MaterialTweens
{
    /// <summary>Tweens the main colour to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenColor(this Material material, World world, Color end, float duration) =>
        Tweens.Of(world).Animate(material, static m => m.Color, static (m, v) => m.Color = v, end, duration);

    /// <summary>Tweens only the main colour's alpha.</summary>
    public static Tween TweenFade(this Material material, World world, float end, float duration) =>
        Tweens.Of(world).Animate(material, static m => m.Color.A, static (m, v) => m.Color = m.Color with { A = v }, end, duration);

    /// <summary>
    /// Tweens a named float property (for example "_Arc2"); an unset property starts from 0. This tween has no
    /// target: stop it through the returned tween (or an id), not by killing the material's tweens.
    /// </summary>
    public static Tween TweenFloat(this Material material, World world, string property, float end, float duration) =>
        Tweens.Of(world).Animate(() => material.GetFloat(property), value => material.SetFloat(property, value), end, duration);

    /// <summary>Tweens the colour of the renderer's own first material (copied from the shared one on first use).</summary>
    public static Tween TweenColor(this MeshRenderer renderer, Color end, float duration) =>
        renderer.Material is { } material
            ? material.TweenColor(renderer.World, end, duration)
            : throw new InvalidOperationException($"Renderer on \"{renderer.Name}\" has no material to tween.");
}
