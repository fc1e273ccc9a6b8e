namespace Engine.Core;

/// <summary>
/// Named content of one kind (materials, audio clips, sprites) that configuration assets refer to by name. Lookups
/// of unknown names give null; the content registration fills the library at start-up.
/// </summary>
public sealed class AssetLibrary<T> where T : class
{
    private readonly Dictionary<string, T> _items = new(StringComparer.Ordinal);

    /// <summary>The world's library of <typeparamref name="T"/>, created empty on first use.</summary>
    public static AssetLibrary<T> Of(World world) => world.Systems.GetOrAdd(static () => new AssetLibrary<T>());

    public IReadOnlyCollection<string> Names => _items.Keys;

    /// <summary>Adds or replaces the item of <paramref name="name"/>.</summary>
    public T Add(string name, T item)
    {
        _items[name] = item;
        return item;
    }

    public T? Get(string name) => _items.GetValueOrDefault(name);

    public bool Has(string name) => _items.ContainsKey(name);
}
