using Engine.Core;

namespace Engine.Rendering;

/// <summary>The world's UI draw sources, its text measurer and its text masks, which the backend supplies.</summary>
public sealed class UiDrawSources
{
    private readonly List<IUiDrawSource> _sources = [];
    private bool _sorted = true;

    public static UiDrawSources Of(World world) => world.Systems.GetOrAdd(static () => new UiDrawSources());

    /// <summary>Measures text for layouts; the backend replaces the approximation with its font's metrics.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>The display font for text painted into textures; null (headless) leaves such text to <see cref="BlockFont"/>.</summary>
    public ITextMasks? TextMasks { get; set; }

    public void Add(IUiDrawSource source)
    {
        _sources.Add(source);
        _sorted = false;
    }

    public void Remove(IUiDrawSource source) => _sources.Remove(source);

    /// <summary>Marks the order stale after a source changed its sorting order.</summary>
    public void Invalidate() => _sorted = false;

    /// <summary>Fills <paramref name="list"/> with every source's commands, lowest sorting order first.</summary>
    public void Draw(UiDrawList list)
    {
        if (!_sorted)
        {
            // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
            for (var i = 1; i < _sources.Count; i++)
            {
                var item = _sources[i];
                var j = i - 1;
                while (j >= 0 && _sources[j].SortingOrder > item.SortingOrder)
                {
                    _sources[j + 1] = _sources[j];
                    j--;
                }

                _sources[j + 1] = item;
            }

            _sorted = true;
        }

        list.Clear();
        for (var i = 0; i < _sources.Count; i++)
            _sources[i].Draw(list);
    }
}
