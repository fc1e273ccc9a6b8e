namespace Engine.Storage;

/// <summary>
/// An asset could not be loaded. The message names the file, the field (a JSON path, when the text was read) and
/// the problem.
/// </summary>
public sealed class ResourceLoadException(string message, string filePath, string? jsonPath = null, Exception? inner = null)
    : Exception(message, inner)
{
    /// <summary>The asset's full file path.</summary>
    public string FilePath { get; } = filePath;

    /// <summary>The failing field, e.g. <c>$.levels[3].type</c>; null when the file itself could not be read.</summary>
    public string? JsonPath { get; } = jsonPath;
}
