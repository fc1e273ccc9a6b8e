using Data;

namespace Infrastructure.Services.SaveLoad;

/// <summary>Stores the progress record in the preference store and reads it back.</summary>
public interface ISaveLoadService : IService
{
    /// <summary>Collects every writer's state into the live record and stores it.</summary>
    void SaveProgress();

    /// <summary>
    /// Queues <paramref name="edit"/> for the next save: applied to the live record after every writer has written
    /// (so no live object overwrites it), after which the long-lived services read the record again.
    /// </summary>
    void AmendNextSave(Action<PlayerProgress> edit);

    /// <summary>The stored record, or null when nothing (or nothing readable) is stored.</summary>
    PlayerProgress? LoadProgress();

    /// <summary>The sections (see <see cref="ProgressSections"/>) the text <see cref="LoadProgress"/> last read did not hold.</summary>
    IReadOnlyList<string> MissingSections => [];
}
