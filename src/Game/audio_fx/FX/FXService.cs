/*
 * Plays particle effects for a set time and reuses their instances. A timed spawn takes a pooled
 * instance or builds one from the settings' template, places and plays it, and leaves a delayed
 * call to put it back under the same key. Foreign effects are built and placed the same way but
 * are not handed back here, so ending them is up to the caller. Both paths share the recorded
 * template rotations.
 */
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
    /// <summary>
    /// World rotation of each effect fresh from its template, noted by Create before Place changes
    /// it. A pooled instance may still carry its last caller's rotation, so it cannot supply this
    /// itself.
    /// </summary>
    private readonly Dictionary<FxEnum, Quaternion> _templateRotations = [];

    public FXService(FxSettings fxSettings, World world) : base(world) => _fxSettings = fxSettings;

    public virtual void PoolStartFXs()
    {
        foreach (var (fx, data) in _fxSettings.Entries)
        {
            for (var n = 0; n < data.pooledByDefaultCount; n++)
            {
                var instance = Create(fx);
                // A failed build ends the loop for this effect only; further tries would use the
                // same settings and template.
                if (instance is null)
                    break;
                instance.Stop(clear: true);
                ReturnInstanceToPool(fx.ToString(), instance);
            }
        }
    }

    public virtual void CleanUp() => ClearPool();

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
        var key = fxEnum.ToString();
        var effect = GetInstanceFromPool(key) ?? Create(fxEnum);
        if (effect is null)
            return;
        Place(effect, fxEnum, position, rotation, parent);
        effect.Play();
        // Until this call runs the effect is in no queue, which is what keeps a second spawn from
        // taking it while it plays.
        Tweens.Of(World).DelayedCall(playTime, () => Return(key, effect));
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

    private ParticleSystem? Create(FxEnum fxEnum)
    {
        if (_fxSettings.Get(fxEnum) is not { } data)
        {
            World.Log.Warning($"No effect is configured for {fxEnum}.");
            return null;
        }

        var effect = CreateInstance(data.template);
        if (effect is not null)
            _templateRotations.TryAdd(fxEnum, effect.Transform.Rotation);
        return effect;
    }

    /// <summary>
    /// Without a parent the position is in world space; with one it is local, so (0, 1, 0) means
    /// one unit along the parent's y axis. The rotation is a world rotation in both cases and is
    /// set after SetParent, which would otherwise turn the effect along with its new parent.
    /// </summary>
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
        // The effect can be destroyed, for example with its parent, before the delay ends.
        if (effect.IsDestroyed || effect.GameObject.IsDestroyed)
            return;
        effect.Stop();
        // Detached so that the waiting instance does not move or die with the parent it was
        // spawned on.
        effect.Transform.SetParent(null, worldPositionStays: true);
        ReturnInstanceToPool(key, effect);
    }

    /// <summary>
    /// An empty list gives None, which Spawn ignores.
    /// </summary>
    private FxEnum PickRandom(IReadOnlyList<FxEnum> names) => names.Count == 0 ? FxEnum.None : names[World.Random.Range(0, names.Count)];
}
