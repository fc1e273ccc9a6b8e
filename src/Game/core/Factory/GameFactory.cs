/*
 * Instantiates a level's main objects through the asset provider and keeps the progress lists in
 * step with them. The player and opponent pass through CreateRegistered, which hands their active
 * readers to the shared ProgressWatchers, while levels and locations are only instantiated. The
 * factory holds no lists of its own, so Cleanup has to reach the watchers, the effects and the
 * assets in turn.
 */
using System.Numerics;
using Engine.Core;
using Infrastructure.AssetManagement;
using Infrastructure.Services.FX;
using Infrastructure.Services.PersistentProgress;

namespace Infrastructure.Factory;

/// <inheritdoc cref="IGameFactory"/>
public class GameFactory : IGameFactory
{
    private readonly IAssets _assets;
    private readonly IFXService _fxService;
    private readonly ProgressWatchers _progressWatchers;

    public GameFactory(IAssets assets, IFXService fxService, ProgressWatchers progressWatchers)
    {
        _assets = assets;
        _fxService = fxService;
        _progressWatchers = progressWatchers;
    }

    public IReadOnlyList<ISavedProgressReader> ProgressReaders => _progressWatchers.Readers;

    public IReadOnlyList<ISavedProgress> ProgressWriters => _progressWatchers.Writers;

    public IReadOnlyList<ISavedProgress> ProgressPersistentWriters => _progressWatchers.PersistentWriters;

    /// <summary>
    /// Does not search the new object for progress readers, so one inside a level gets listed only
    /// if something else passes it to Register.
    /// </summary>
    public virtual GameObject CreateLevel(string template) => _assets.Instantiate(template);

    public virtual GameObject CreatePlayer(string template, Vector3 at) => CreateRegistered(template, at);

    public virtual GameObject CreateOpponent(string template, Vector3 at) => CreateRegistered(template, at);

    public virtual GameObject CreateLocation(string template) => _assets.Instantiate(template);

    /// <summary>
    /// Clears only the level's registrations; persistent writers stay listed across levels.
    /// </summary>
    public virtual void Cleanup()
    {
        _progressWatchers.ClearLevel();
        _fxService.CleanUp();
        _assets.CleanUp();
    }

    public virtual void PrepareEffects() => _fxService.PoolStartFXs();

    public virtual void Register(ISavedProgressReader progressReader) => _progressWatchers.Register(progressReader);

    public virtual void RegisterPersistent(ISavedProgress progressWriter) => _progressWatchers.RegisterPersistent(progressWriter);

    private GameObject CreateRegistered(string template, Vector3 at)
    {
        // The object must exist before the search, since readers are found on the instance and its
        // children.
        var gameObject = _assets.Instantiate(template, at);
        RegisterProgressWatchers(gameObject);
        return gameObject;
    }

    /// <summary>Active readers only: a component on an inactive child or a disabled one takes no part in this level.</summary>
    private void RegisterProgressWatchers(GameObject gameObject)
    {
        foreach (var reader in gameObject.GetComponentsInChildren<ISavedProgressReader>())
        {
            // A reader that is not a Component has no enabled state and is registered regardless.
            // The check runs once, at creation, so a component enabled later is not picked up
            // here.
            if (reader is not Component component || component.IsActiveAndEnabled)
                Register(reader);
        }
    }
}
