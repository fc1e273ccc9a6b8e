namespace Engine.Rendering;

/// <summary>
/// Paints the not-yet-painted textures of the visible renderers side by side on the thread pool, before a frame draws
/// them. A newly built level shows dozens of painted faces and labels at once; one thread painting them on first draw
/// was most of the wait for its first frame. Each texture gets the same pixels as painted alone. Finds nothing, and
/// allocates nothing, once every shown texture is painted.
/// </summary>
public sealed class PendingPaints
{
    private readonly List<Texture> _pending = [];
    private readonly Action<int> _paintOne;

    public PendingPaints() => _paintOne = PaintOne;

    /// <summary>Paints every pending texture of <paramref name="renderers"/> that is visible; returns how many were painted.</summary>
    public int PaintAll(IReadOnlyList<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Visible)
                continue;
            for (var m = 0; m < renderer.MaterialCount; m++)
            {
                if (renderer.GetMaterial(m).MainTexture is { IsPaintPending: true } texture && !_pending.Contains(texture))
                    _pending.Add(texture);
            }
        }

        var count = _pending.Count;
        if (count == 1)
            _pending[0].Paint();
        else if (count > 1)
            Parallel.For(0, count, _paintOne);
        _pending.Clear();
        return count;
    }

    private void PaintOne(int index) => _pending[index].Paint();
}
