namespace Engine.Storage;

/// <summary>Assets by path: <c>Load&lt;T&gt;("Static Data/Meta")</c> reads <c>Resources/Static Data/Meta.json</c>.</summary>
public sealed class Resources(string rootDirectory)
{
    public string RootDirectory { get; } = rootDirectory;

    /// <summary>The resources folder next to the running program.</summary>
    public static Resources NextToProgram() => new(Path.Combine(AppContext.BaseDirectory, "Resources"));

    public bool Exists(string path) => File.Exists(FileOf(path));

    public T Load<T>(string path) => JsonRecords.Deserialize<T>(File.ReadAllText(FileOf(path)));

    public string FileOf(string path) => Path.Combine(RootDirectory, path + ".json");
}
