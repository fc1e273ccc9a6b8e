using Engine.Storage;

namespace Module.CheatMenu;

/// <summary>An asset loaded from the application's resources by path on first read, then kept.</summary>
public sealed class ResourceAsset<T>(Resources resources, string path)
{
    private T? _asset;
    private bool _loaded;

    /// <summary>The asset at <paramref name="folder"/>/<paramref name="name"/>.</summary>
    public ResourceAsset(Resources resources, string folder, string name)
        : this(resources, folder.Length == 0 ? name : folder.TrimEnd('/') + "/" + name)
    {
    }

    public string Path { get; } = path;

    /// <summary>The asset; a missing or malformed one throws <see cref="ResourceLoadException"/> (and is tried again next read).</summary>
    public T Value
    {
        get
        {
            if (!_loaded)
            {
                _asset = resources.Load<T>(Path);
                _loaded = true;
            }

            return _asset!;
        }
    }
}
