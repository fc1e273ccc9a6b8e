using Data;

namespace Infrastructure.Services.PersistentProgress;

/// <summary>Reads its part of the progress and writes its state back before a save.</summary>
public interface ISavedProgress : ISavedProgressReader
{
    void UpdateProgress(PlayerProgress progress);
}
