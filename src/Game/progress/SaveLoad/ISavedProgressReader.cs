using Data;

namespace Infrastructure.Services.PersistentProgress;

/// <summary>Takes its part of the live progress record (usually a reference to a sub-record).</summary>
public interface ISavedProgressReader
{
    void LoadProgress(PlayerProgress progress);
}
