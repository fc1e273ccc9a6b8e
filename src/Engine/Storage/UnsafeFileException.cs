namespace Engine.Storage;

/// <summary>A file the game refuses to open as it stands: a link, not a regular file, or too large for its kind.</summary>
public sealed class UnsafeFileException(string path, UnsafeFileKind kind, string reason) : IOException($"\"{path}\" {reason}")
{
    public string FilePath { get; } = path;

    public UnsafeFileKind Kind { get; } = kind;
}

public enum UnsafeFileKind
{
    Link,
    NotRegular,
    TooLarge,
}
