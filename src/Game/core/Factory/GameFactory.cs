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
    private readonly List<ISavedProgressReader> _progressReaders = [];
    private readonly List<ISavedProgress> _progressWriters = [];
    private readonly List<ISavedProgress> _progressPersistentWriters = [];

    public GameFactory(IAssets assets, IFXService fxService)
    {
        _assets = assets;
        _fxService = fxService;
    }

    public IReadOnlyList<ISavedProgressReader> ProgressReaders => _progressReaders;

    public IReadOnlyList<ISavedProgress> ProgressWriters => _progressWriters;

    public IReadOnlyList<ISavedProgress> ProgressPersistentWriters => _progressPersistentWriters;

    public virtual GameObject CreateLevel(string template) => _assets.Instantiate(template);

    public virtual GameObject CreatePlayer(string template, Vector3 at) => CreateRegistered(template, at);

    public virtual GameObject CreateOpponent(string template, Vector3 at) => CreateRegistered(template, at);

    public virtual GameObject CreateLocation(string template) => _assets.Instantiate(template);

    public virtual void Cleanup()
    {
        _progressReaders.Clear();
        _progressWriters.Clear();
        _fxService.CleanUp();
        _assets.CleanUp();
    }

    public virtual void Register(ISavedProgressReader progressReader)
    {
        if (progressReader is ISavedProgress writer)
            _progressWriters.Add(writer);
        _progressReaders.Add(progressReader);
    }

    public virtual void RegisterPersistent(ISavedProgress progressWriter) => _progressPersistentWriters.Add(progressWriter);

    private GameObject CreateRegistered(string template, Vector3 at)
    {
        var gameObject = _assets.Instantiate(template, at);
        RegisterProgressWatchers(gameObject);
        return gameObject;
    }

    /// <summary>Active readers only: a component on an inactive child or a disabled one takes no part in this level.</summary>
    private void RegisterProgressWatchers(GameObject gameObject)
    {
        foreach (var reader in gameObject.GetComponentsInChildren<ISavedProgressReader>())
        {
            if (reader is not Component component || component.IsActiveAndEnabled)
                Register(reader);
        }
    }
}
