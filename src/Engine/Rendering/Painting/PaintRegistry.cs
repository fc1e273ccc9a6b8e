/*
 * Keeps one list of surfaces per world, which PaintSurface joins and leaves as it is enabled and
 * disabled and PaintBrush walks each frame.
 */
using Engine.Core;

namespace Engine.Rendering.Painting;

/// <summary>The enabled paintable surfaces of a world, which brushes paint into.</summary>
public sealed class PaintRegistry
{
    private readonly List<PaintSurface> _surfaces = [];

    public static PaintRegistry Of(World world) => world.Systems.GetOrAdd(static () => new PaintRegistry());

    public IReadOnlyList<PaintSurface> Surfaces => _surfaces;

    internal void Add(PaintSurface surface)
    {
        // A duplicate entry would be painted twice per brush update.
        if (!_surfaces.Contains(surface))
            _surfaces.Add(surface);
    }

    internal void Remove(PaintSurface surface) => _surfaces.Remove(surface);
}
