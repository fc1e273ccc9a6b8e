/*
 * Drives FXService in a real World that a headless EngineHost steps, with its settings loaded from
 * the world's resources. The constructor registers the game's assets before the static data is
 * loaded and the service is built from it. Each test then spawns effects, runs frames where time
 * matters, and reads the result from the ParticleSystem components in the world and from the pool
 * counts. xUnit builds a new instance for every test, so no pool carries over.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering.Particles;
using Infrastructure.Services.FX;
using Infrastructure.Services.StaticData;

namespace Game.Tests.AudioFx;

public sealed class FXServiceTests : IDisposable
{
    private readonly World _world = new();
    private readonly EngineHost _host;
    private readonly FXService _fx;

    public FXServiceTests()
    {
        GameContent.RegisterAssets(_world);
        _host = new EngineHost(_world, new HeadlessBackend());
        var data = new StaticDataService(_world.Resources, _world.Log);
        data.Load();
        _fx = new FXService(data.ForFXSettings(), _world);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_pooled_effect_under_a_parent_sits_relative_to_it_and_after_its_time_is_detached_and_pooled_again()
    {
        var parent = _world.CreateObject("Parent", new Vector3(10f, 0f, 0f), Quaternion.Identity).Transform;

        _fx.SpawnFX(FxEnum.GateCollect, new Vector3(0f, 2f, 0f), parent, 0.5f);
        var effect = _world.FindObjectOfType<ParticleSystem>()!;
        // Taken before any frame runs, because the effect has lost its parent by the time the
        // asserts are reached.
        var placed = (effect.Transform.Parent, effect.Transform.Position, effect.IsPlaying);
        // At 60 frames a second, 32 frames are about 0.53 s, just past the 0.5 s the effect was
        // given.
        _host.Step(32);

        // The offset (0, 2, 0) under a parent at x = 10 gives the world position (10, 2, 0).
        Assert.Equal((parent, new Vector3(10f, 2f, 0f), true), placed);
        Assert.Null(effect.Transform.Parent);
        Assert.False(effect.IsPlaying);
        Assert.Equal(1, _fx.PooledCount("GateCollect"));
        _fx.SpawnFX(FxEnum.GateCollect, Vector3.One, 1f);
        // One system in the whole world, and the same instance, shows that the second spawn took
        // it from the pool.
        Assert.Same(effect, Assert.Single(_world.FindObjectsOfType<ParticleSystem>()));
        Assert.Equal(Vector3.One, effect.Transform.Position);
    }

    [Fact]
    public void The_start_pool_holds_each_effects_configured_count_and_a_clean_up_forgets_them()
    {
        var data = new StaticDataService(_world.Resources, _world.Log);
        data.Load();

        _fx.PoolStartFXs();

        Assert.Equal(data.ForFXSettings().Get(FxEnum.MoneyCollect)!.pooledByDefaultCount, _fx.PooledCount("MoneyCollect"));
        Assert.True(_fx.PooledCount("MoneyCollect") > 0);
        Assert.All(_world.FindObjectsOfType<ParticleSystem>(), p => Assert.False(p.IsPlaying));
        _fx.CleanUp();
        Assert.Equal(0, _fx.PooledCount("MoneyCollect"));
    }

    [Fact]
    public void None_spawns_nothing_and_a_foreign_effect_is_always_new_and_never_pooled()
    {
        _fx.SpawnFX(FxEnum.None, Vector3.Zero, 1f);
        Assert.Null(_fx.SpawnForeignFX(FxEnum.None, Vector3.Zero));
        Assert.Empty(_world.FindObjectsOfType<ParticleSystem>());

        var first = _fx.SpawnForeignFX(FxEnum.FinishConfetti, Vector3.UnitY);
        var second = _fx.SpawnForeignFX(FxEnum.FinishConfetti, Vector3.UnitY);
        // Two seconds, twice the time given to the ordinary spawn above, and still neither foreign
        // effect is destroyed or pooled.
        _host.Step(120);

        Assert.NotSame(first, second);
        Assert.False(first!.IsDestroyed || second!.IsDestroyed);
        Assert.Equal(0, _fx.PooledCount("FinishConfetti"));
    }
}
