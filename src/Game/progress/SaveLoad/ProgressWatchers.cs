namespace Infrastructure.Services.PersistentProgress;

/// <summary>
/// Who reads and writes the saved progress: the current level's readers (some of them writers too), dropped when the
/// level goes, and the services that keep theirs for the whole run. Saving asks the writers; loading a level informs
/// the readers.
/// </summary>
public sealed class ProgressWatchers
{
    private readonly List<ISavedProgressReader> _readers = [];
    private readonly List<ISavedProgress> _writers = [];
    private readonly List<ISavedProgress> _persistentWriters = [];

    /// <summary>The current level's readers, in registration order.</summary>
    public IReadOnlyList<ISavedProgressReader> Readers => _readers;

    /// <summary>The writers among <see cref="Readers"/>.</summary>
    public IReadOnlyList<ISavedProgress> Writers => _writers;

    /// <summary>Writers for the whole run; never dropped.</summary>
    public IReadOnlyList<ISavedProgress> PersistentWriters => _persistentWriters;

    public void Register(ISavedProgressReader reader)
    {
        if (reader is ISavedProgress writer)
            _writers.Add(writer);
        _readers.Add(reader);
    }

    public void RegisterPersistent(ISavedProgress writer) => _persistentWriters.Add(writer);

    /// <summary>Drops the current level's readers and writers.</summary>
    public void ClearLevel()
    {
        _readers.Clear();
        _writers.Clear();
    }
}
