using System.Numerics;
using Engine.Core;
using Engine.Rendering.Particles;
using Engine.Tweening;
using Infrastructure.Services.Pool;

namespace Infrastructure.Services.FX;

/// <summary>Spawns particle effects for a time from a pool keyed by the effect's name; foreign effects are made fresh for their caller.</summary>
public class FXService : PoolSystem<ParticleSystem>, IFXService
{
    private readonly FxSettings _fxSettings;
    private readonly Dictionary<FxEnum, Quaternion> _templateRotations = [];

    // Made once per effect kind and per effect: an effect spawned in the run allocates nothing.
    private readonly Dictionary<FxEnum, string> _keys = [];
    private readonly Dictionary<ParticleSystem, Action> _returns = [];
    private readonly Dictionary<FxEnum, Stack<ParticleSystem>> _spares = [];

    public FXService(FxSettings fxSettings, World world) : base(world) => _fxSettings = fxSettings;

    public virtual void PoolStartFXs()
    {
        // Spares are used only when no played effect is free, just where a new one would have been made, and take
        // their seeds when first played: the effects look and the game's random sequence runs as without them.
        using var madeAhead = ParticleSystem.MadeAhead(World);
        foreach (var (fx, data) in _fxSettings.Entries)
        {
            for (var n = 0; n < data.pooledByDefaultCount; n++)
            {
                var instance = Create(fx);
                if (instance is null)
                    break;
                instance.Stop(clear: true);
                if (!_spares.TryGetValue(fx, out var spares))
                {
                    spares = new Stack<ParticleSystem>();
                    _spares[fx] = spares;
                }

                spares.Push(instance);
            }
        }
    }

    /// <summary>Spares of <paramref name="fxEnum"/> made ahead and not yet used, dead ones included.</summary>
    public int SpareCount(FxEnum fxEnum) => _spares.TryGetValue(fxEnum, out var spares) ? spares.Count : 0;

    public virtual void CleanUp()
    {
        ClearPool();
        _returns.Clear();
        _spares.Clear();
    }

    public void SpawnFX(FxEnum fxEnum, Vector3 position, float playTime) => Spawn(fxEnum, position, null, null, playTime);

    public void SpawnFX(FxEnum fxEnum, Vector3 position, Quaternion rotation, float playTime) => Spawn(fxEnum, position, rotation, null, playTime);

    public void SpawnFX(FxEnum fxEnum, Vector3 position, Transform parent, float playTime) => Spawn(fxEnum, position, null, parent, playTime);

    public void SpawnRandomFX(IReadOnlyList<FxEnum> names, Vector3 position, float playTime) =>
        Spawn(PickRandom(names), position, null, null, playTime);

    public void SpawnRandomFX(IReadOnlyList<FxEnum> names, Vector3 position, Transform parent, float playTime) =>
        Spawn(PickRandom(names), position, null, parent, playTime);

    public ParticleSystem? SpawnForeignFX(FxEnum fxEnum, Vector3 position) => Foreign(fxEnum, position, null);

    public ParticleSystem? SpawnForeignFX(FxEnum fxEnum, Vector3 position, Transform parent) => Foreign(fxEnum, position, parent);

    protected virtual void Spawn(FxEnum fxEnum, Vector3 position, Quaternion? rotation, Transform? parent, float playTime)
    {
        if (fxEnum == FxEnum.None)
            return;
        var key = KeyOf(fxEnum);
        var effect = GetInstanceFromPool(key) ?? TakeSpare(fxEnum) ?? Create(fxEnum);
        if (effect is null)
            return;
        Place(effect, fxEnum, position, rotation, parent);
        effect.Play();
        if (!_returns.TryGetValue(effect, out var handBack))
        {
            handBack = () => Return(key, effect);
            _returns[effect] = handBack;
        }

        Tweens.Of(World).DelayedCall(playTime, handBack);
    }

    private string KeyOf(FxEnum fxEnum)
    {
        if (!_keys.TryGetValue(fxEnum, out var key))
        {
            key = fxEnum.ToString();
            _keys[fxEnum] = key;
        }

        return key;
    }

    private ParticleSystem? Foreign(FxEnum fxEnum, Vector3 position, Transform? parent)
    {
        if (fxEnum == FxEnum.None)
            return null;
        var effect = Create(fxEnum);
        if (effect is null)
            return null;
        Place(effect, fxEnum, position, null, parent);
        effect.Play();
        return effect;
    }

    private ParticleSystem? TakeSpare(FxEnum fxEnum)
    {
        if (!_spares.TryGetValue(fxEnum, out var spares))
            return null;
        while (spares.TryPop(out var spare))
        {
            if (!spare.IsDestroyed && !spare.GameObject.IsDestroyed)
                return spare;
        }

        return null;
    }

    private ParticleSystem? Create(FxEnum fxEnum)
    {
        if (_fxSettings.Get(fxEnum) is not { } data)
        {
            World.Log.Warning($"No effect is configured for {fxEnum}.");
            return null;
        }

        ForgetDestroyed(_returns);
        var effect = CreateInstance(data.template);
        if (effect is not null)
            _templateRotations.TryAdd(fxEnum, effect.Transform.Rotation);
        return effect;
    }

    private void Place(ParticleSystem effect, FxEnum fxEnum, Vector3 position, Quaternion? rotation, Transform? parent)
    {
        var transform = effect.Transform;
        transform.SetParent(parent, worldPositionStays: false);
        transform.Rotation = rotation ?? _templateRotations.GetValueOrDefault(fxEnum, Quaternion.Identity);
        if (parent is null)
            transform.Position = position;
        else
            transform.LocalPosition = position;
    }

    private void Return(string key, ParticleSystem effect)
    {
        if (effect.IsDestroyed || effect.GameObject.IsDestroyed)
            return;
        effect.Stop();
        effect.Transform.SetParent(null, worldPositionStays: true);
        ReturnInstanceToPool(key, effect);
    }

    private FxEnum PickRandom(IReadOnlyList<FxEnum> names) => names.Count == 0 ? FxEnum.None : names[World.Random.Range(0, names.Count)];
}
