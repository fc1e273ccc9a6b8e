using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Engine.Storage;

/// <summary>
/// Assets by path under a root folder: <c>Load&lt;T&gt;("Static Data/Meta")</c> reads
/// <c>&lt;root&gt;/Static Data/Meta.json</c>. Every load reads the file afresh and nothing is shared, except that an
/// asset can be read ahead on a worker (<see cref="Prefetch{T}"/>) and handed, once, to the next load of it.
/// </summary>
public sealed class Resources(string rootDirectory)
{
    /// <summary>The largest asset read: the biggest level is well under a megabyte.</summary>
    public const long MaxAssetBytes = 32 * 1024 * 1024;

    /// <summary>Raw text assets are looked for with these endings, in this order, then under the exact name.</summary>
    private static readonly string[] TextExtensions = [".txt", ".json"];

    /// <summary>Assets being read ahead, by path and type.</summary>
    private readonly ConcurrentDictionary<(string Path, Type Type), Task<ReadAhead>> _ahead = new();

    /// <summary>Reads ahead not yet begun, in the order asked; one worker at a time works through them.</summary>
    private readonly ConcurrentQueue<Task<ReadAhead>> _toRead = new();
    private int _reading;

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
        if (TryLoad<T>(path, out var value))
            return value;
        var file = FileOf(path);
        throw new ResourceLoadException($"Resource \"{path}\" not found: there is no file \"{file}\".", file);
    }

    /// <summary>
    /// Like <see cref="Load{T}"/> but returns false when the asset does not exist. A malformed asset still throws:
    /// it is a content fault to fix, not an optional asset.
    /// </summary>
    public bool TryLoad<T>(string path, [MaybeNullWhen(false)] out T value)
    {
        if (!TakeAhead<T>(path, out var read))
            return ReadIfThere(path, out value);
        if (read.Found)
        {
            value = (T)read.Value!;
            return true;
        }

        value = default;
        return false;
    }

    private bool ReadIfThere<T>(string path, [MaybeNullWhen(false)] out T value)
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

    /// <summary>
    /// Queues the JSON asset at <paramref name="path"/> to be read and parsed on a worker (one worker reads the queue in
    /// order), so that a load of it soon after, from any thread, finds it done. That load gets what it would have read
    /// itself: the asset, its absence, or the same exception; it is handed over once, and later loads read the file
    /// again. Asking again before it is taken does nothing.
    /// </summary>
    public void Prefetch<T>(string path)
    {
        var key = (path, typeof(T));
        if (_ahead.ContainsKey(key))
            return;
        var read = new Task<ReadAhead>(() => ReadIfThere<T>(path, out var value) ? new ReadAhead(true, value) : default);
        if (!_ahead.TryAdd(key, read))
            return;
        _toRead.Enqueue(read);
        if (Interlocked.CompareExchange(ref _reading, 1, 0) == 0)
            Task.Run(ReadQueued);
    }

    private void ReadQueued()
    {
        do
        {
            while (_toRead.TryDequeue(out var read))
                Run(read);
            Volatile.Write(ref _reading, 0);
        }
        while (!_toRead.IsEmpty && Interlocked.CompareExchange(ref _reading, 1, 0) == 0);
    }

    /// <summary>Runs a queued read here unless another thread already began it.</summary>
    private static void Run(Task<ReadAhead> read)
    {
        try
        {
            read.RunSynchronously();
        }
        catch (InvalidOperationException) when (read.Status != TaskStatus.Created)
        {
            // Begun (or done) on the other thread: its result is waited for.
        }
    }

    /// <summary>Assets read ahead that no load has taken yet.</summary>
    public int PrefetchesWaiting => _ahead.Count;

    /// <summary>Takes the asset read ahead for <paramref name="path"/>, waiting for it if needed; false when none was.</summary>
    private bool TakeAhead<T>(string path, out ReadAhead read)
    {
        read = default;
        if (_ahead.IsEmpty || !_ahead.TryRemove((path, typeof(T)), out var reading))
            return false;
        // A load that comes before the worker reached it reads it here. Rethrows what the read threw, as a load on this
        // thread would have.
        Run(reading);
        read = reading.GetAwaiter().GetResult();
        return true;
    }

    private readonly record struct ReadAhead(bool Found, object? Value);

    private static T Parse<T>(string path, string file)
    {
        var text = ReadText(path, file);
        try
        {
            return JsonRecords.DeserializeContent<T>(text);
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
            return System.Text.Encoding.UTF8.GetString(SafeFile.ReadAll(file, MaxAssetBytes, followLinks: true)).TrimStart('\uFEFF');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ResourceLoadException($"Resource \"{path}\" could not be read from \"{file}\": {e.Message}", file, inner: e);
        }
    }
}
