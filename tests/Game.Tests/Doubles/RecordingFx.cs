/*
 * Stands in for the effects service and keeps what was asked for, so a test can check effects
 * without playing them. The plain spawns go into one list as effect and position, whereas the
 * parented foreign spawn builds a real particle system and keeps that instance in a second list.
 */
using System.Numerics;
using Engine.Rendering.Particles;
using Infrastructure.Services.FX;

namespace Game.Tests.Doubles;

internal sealed class RecordingFx : IFXService
{
    public List<(FxEnum Fx, Vector3 Position)> Spawned { get; } = [];

    public List<ParticleSystem> Foreign { get; } = [];

    public void PoolStartFXs()
    {
    }

    public void CleanUp()
    {
    }

    /// <summary>
    /// Play time is dropped here, as rotation and parent are in the overloads below, so a test
    /// can't tell the overloads apart.
    /// </summary>
    public void SpawnFX(FxEnum fxEnum, Vector3 position, float playTime) => Spawned.Add((fxEnum, position));

    public void SpawnFX(FxEnum fxEnum, Vector3 position, Quaternion rotation, float playTime) => Spawned.Add((fxEnum, position));

    public void SpawnFX(FxEnum fxEnum, Vector3 position, Engine.Core.Transform parent, float playTime) => Spawned.Add((fxEnum, position));

    public void SpawnRandomFX(IReadOnlyList<FxEnum> names, Vector3 position, float playTime)
    {
    }

    public void SpawnRandomFX(IReadOnlyList<FxEnum> names, Vector3 position, Engine.Core.Transform parent, float playTime)
    {
    }

    public ParticleSystem? SpawnForeignFX(FxEnum fxEnum, Vector3 position) => null;

    public ParticleSystem? SpawnForeignFX(FxEnum fxEnum, Vector3 position, Engine.Core.Transform parent)
    {
        // The object hangs under the caller's parent in the parent's own world, and PlayOnAwake is
        // off so that it doesn't start by itself.
        var effect = parent.GameObject.World.CreateObject(fxEnum.ToString(), parent).AddComponent(new ParticleSystem { PlayOnAwake = false });
        Foreign.Add(effect);
        return effect;
    }
}
