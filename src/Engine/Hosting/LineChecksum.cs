namespace Engine.Hosting;

/// <summary>A 64-bit FNV-1a checksum over lines of text (each line's characters, then a line break).</summary>
public struct LineChecksum
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    private ulong _hash;
    private bool _started;

    public readonly ulong Value => _started ? _hash : Offset;

    public void Add(string line)
    {
        var hash = Value;
        foreach (var c in line)
            hash = (hash ^ c) * Prime;
        _hash = (hash ^ '\n') * Prime;
        _started = true;
    }
}
