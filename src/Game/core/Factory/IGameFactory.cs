using System.Numerics;
using Engine.Core;
using Infrastructure.Services;
using Infrastructure.Services.PersistentProgress;

namespace Infrastructure.Factory;

/// <summary>Creates a level's main objects and registers their progress readers and writers with the progress watchers.</summary>
public interface IGameFactory : IService
{
    /// <summary>Readers registered while the current level was built, in registration order.</summary>
    IReadOnlyList<ISavedProgressReader> ProgressReaders { get; }

    /// <summary>The writers among <see cref="ProgressReaders"/>.</summary>
    IReadOnlyList<ISavedProgress> ProgressWriters { get; }

    /// <summary>Services that read and write progress for the whole run; never emptied.</summary>
    IReadOnlyList<ISavedProgress> ProgressPersistentWriters { get; }

    GameObject CreateLevel(string template);

    /// <summary>Creates the player at <paramref name="at"/> and registers its active progress readers.</summary>
    GameObject CreatePlayer(string template, Vector3 at);

    /// <summary>Creates the opponent at <paramref name="at"/> and registers its active progress readers.</summary>
    GameObject CreateOpponent(string template, Vector3 at);

    GameObject CreateLocation(string template);

    /// <summary>Drops the level's readers and writers and the pooled effects, before the next level scene loads.</summary>
    void Cleanup();

    /// <summary>Makes the level's spare effects once its scene has loaded, so the run makes none.</summary>
    void PrepareEffects();

    void Register(ISavedProgressReader progressReader);

    void RegisterPersistent(ISavedProgress progressWriter);
}
