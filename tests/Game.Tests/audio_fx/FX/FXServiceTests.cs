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
        var placed = (effect.Transform.Parent, effect.Transform.Position, effect.IsPlaying);
        _host.Step(32);

        Assert.Equal((parent, new Vector3(10f, 2f, 0f), true), placed);
        Assert.Null(effect.Transform.Parent);
        Assert.False(effect.IsPlaying);
        Assert.Equal(1, _fx.PooledCount("GateCollect"));
        _fx.SpawnFX(FxEnum.GateCollect, Vector3.One, 1f);
        Assert.Same(effect, Assert.Single(_world.FindObjectsOfType<ParticleSystem>()));
        Assert.Equal(Vector3.One, effect.Transform.Position);
    }

    [Fact]
    public void The_start_pool_holds_each_effects_configured_count_and_a_clean_up_forgets_them()
    {
        var data = new StaticDataService(_world.Resources, _world.Log);
        data.Load();

        _fx.PoolStartFXs();

        Assert.Equal(data.ForFXSettings().Get(FxEnum.MoneyCollect)!.pooledByDefaultCount, _fx.SpareCount(FxEnum.MoneyCollect));
        Assert.True(_fx.SpareCount(FxEnum.MoneyCollect) > 0);
        Assert.All(_world.FindObjectsOfType<ParticleSystem>(), p => Assert.False(p.IsPlaying));
        _fx.CleanUp();
        Assert.Equal(0, _fx.SpareCount(FxEnum.MoneyCollect));
    }

    [Fact]
    public void Spares_made_ahead_are_used_only_when_no_played_effect_is_free_and_leave_the_random_sequence_as_without_them()
    {
        // The same spawns, with and without spares: what is drawn from the world's random source must match, so a
        // recorded run replays alike; a played effect that came back is reused before a spare.
        (int Next, int Seed1, int Seed2, bool Reused) Spawn(bool spares)
        {
            var world = new World(seed: 5);
            GameContent.RegisterAssets(world);
            using var host = new EngineHost(world, new HeadlessBackend());
            var data = new StaticDataService(world.Resources, world.Log);
            data.Load();
            var fx = new FXService(data.ForFXSettings(), world);
            if (spares)
                fx.PoolStartFXs();
            fx.SpawnFX(FxEnum.MoneyCollect, Vector3.Zero, 0.1f);
            var first = world.FindObjectsOfType<ParticleSystem>().Single(p => p.IsPlaying);
            fx.SpawnFX(FxEnum.MoneyCollect, Vector3.UnitX, 0.1f);
            var second = world.FindObjectsOfType<ParticleSystem>().Single(p => p.IsPlaying && p != first);
            host.Step(20);
            fx.SpawnFX(FxEnum.MoneyCollect, Vector3.UnitY, 0.1f);
            return (world.Random.Range(0, int.MaxValue), first.Seed, second.Seed, first.IsPlaying || second.IsPlaying);
        }

        var without = Spawn(spares: false);
        var with = Spawn(spares: true);

        Assert.Equal(without, with);
        Assert.True(with.Reused);
    }

    [Fact]
    public void None_spawns_nothing_and_a_foreign_effect_is_always_new_and_never_pooled()
    {
        _fx.SpawnFX(FxEnum.None, Vector3.Zero, 1f);
        Assert.Null(_fx.SpawnForeignFX(FxEnum.None, Vector3.Zero));
        Assert.Empty(_world.FindObjectsOfType<ParticleSystem>());

        var first = _fx.SpawnForeignFX(FxEnum.FinishConfetti, Vector3.UnitY);
        var second = _fx.SpawnForeignFX(FxEnum.FinishConfetti, Vector3.UnitY);
        _host.Step(120);

        Assert.NotSame(first, second);
        Assert.False(first!.IsDestroyed || second!.IsDestroyed);
        Assert.Equal(0, _fx.PooledCount("FinishConfetti"));
    }
}
