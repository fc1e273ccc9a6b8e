using System.Numerics;
using Engine.Core;
using Engine.Rendering.Particles;

namespace Infrastructure.Services.FX;

/// <summary>Particle effects at a position for a time, reused through a pool keyed by the effect's name.</summary>
public interface IFXService : IService
{
    /// <summary>Makes each effect's configured number of instances in advance.</summary>
    void PoolStartFXs();

    /// <summary>Forgets the pooled effects, which die with the scene being unloaded.</summary>
    void CleanUp();

    void SpawnFX(FxEnum fxEnum, Vector3 position, float playTime);

    void SpawnFX(FxEnum fxEnum, Vector3 position, Quaternion rotation, float playTime);

    void SpawnFX(FxEnum fxEnum, Vector3 position, Transform parent, float playTime);

    void SpawnRandomFX(IReadOnlyList<FxEnum> names, Vector3 position, float playTime);

    void SpawnRandomFX(IReadOnlyList<FxEnum> names, Vector3 position, Transform parent, float playTime);

    /// <summary>A new effect (never pooled) that the caller owns; null for <see cref="FxEnum.None"/>.</summary>
    ParticleSystem? SpawnForeignFX(FxEnum fxEnum, Vector3 position);

    ParticleSystem? SpawnForeignFX(FxEnum fxEnum, Vector3 position, Transform parent);
}
