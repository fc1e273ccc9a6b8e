using System.Diagnostics.CodeAnalysis;

namespace Engine.Storage;

/// <summary>
/// Assets by path under a root folder: <c>Load&lt;T&gt;("Static Data/Meta")</c> reads
/// <c>&lt;root&gt;/Static Data/Meta.json</c>. Every load reads the file afresh; nothing is cached or shared.
/// </summary>
public sealed class Resources(string rootDirectory)
{
    /// <summary>Raw text assets are looked for with these endings, in this order, then under the exact name.</summary>
    private static readonly string[] TextExtensions = [".txt", ".json"];

    public string RootDirectory { get; } = rootDirectory;

    /// <summary>The "Resources" folder next to the running program.</summary>
    public static Resources NextToProgram() => new(Path.Combine(AppContext.BaseDirectory, "Resources"));

    /// <summary>Whether the JSON asset <c>&lt;path&gt;.json</c> exists.</summary>
    public bool Exists(string path) => File.Exists(FileOf(path));

    /// <summary>The full file of the JSON asset at <paramref name="path"/>.</summary>
    public string FileOf(string path) => Path.GetFullPath(Path.Combine(RootDirectory, path + ".json"));

    /// <summary>
    /// Reads the JSON asset at <paramref name="path"/> as a <typeparamref name="T"/> (see <see cref="JsonRecords"/>).
    /// A missing file or a malformed asset throws <see cref="ResourceLoadException"/>.
    /// </summary>
    public T Load<T>(string path)
    {
        var file = FileOf(path);
        if (!File.Exists(file))
            throw new ResourceLoadException($"Resource \"{path}\" not found: there is no file \"{file}\".", file);
        return Parse<T>(path, file);
    }

    /// <summary>
    /// Like <see cref="Load{T}"/> but returns false when the asset does not exist. A malformed asset still throws:
    /// it is a content fault to fix, not an optional asset.
    /// </summary>
    public bool TryLoad<T>(string path, [MaybeNullWhen(false)] out T value)
    {
        var file = FileOf(path);
        if (!File.Exists(file))
        {
            value = default;
            return false;
        }

        value = Parse<T>(path, file);
        return true;
    }

    /// <summary>
    /// The text of a raw text asset: <c>&lt;path&gt;.txt</c>, else <c>&lt;path&gt;.json</c>, else the file named exactly
    /// <paramref name="path"/>. A missing asset throws <see cref="ResourceLoadException"/>.
    /// </summary>
    public string LoadText(string path)
    {
        var candidates = TextExtensions.Select(extension => Path.GetFullPath(Path.Combine(RootDirectory, path + extension)))
            .Append(Path.GetFullPath(Path.Combine(RootDirectory, path)));
        var file = candidates.FirstOrDefault(File.Exists)
            ?? throw new ResourceLoadException(
                $"Text resource \"{path}\" not found: there is no \"{path}.txt\", \"{path}.json\" or \"{path}\" under \"{Path.GetFullPath(RootDirectory)}\".",
                Path.GetFullPath(Path.Combine(RootDirectory, path + TextExtensions[0])));
        return ReadText(path, file);
    }

    private static T Parse<T>(string path, string file)
    {
        var text = ReadText(path, file);
        try
        {
            return JsonRecords.Deserialize<T>(text);
        }
        catch (JsonRecordException e)
        {
            throw new ResourceLoadException($"Resource \"{path}\" in \"{file}\" is malformed at {e.Message}", file, e.JsonPath, e);
        }
    }

    private static string ReadText(string path, string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ResourceLoadException($"Resource \"{path}\" could not be read from \"{file}\": {e.Message}", file, inner: e);
        }
    }
}
