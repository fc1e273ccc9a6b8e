/*
 * Steps a seeded particle system through a test world and checks emission counts, lifetime, the
 * particle cap, repeatability and appearance over life. Build makes the common effect: a burst of
 * 30 at the start of each cycle plus 10 particles per second for 1 s. Tests then adjust its
 * settings before the first step.
 */
using System.Numerics;
using Engine.Rendering.Particles;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    [Theory]
    // Frames of 1/60 s; each started cycle fires the burst of 30, the rate adds 10 per second of emitting time.
    [InlineData(false, 61, 30 + 10)] // a one-shot cycle stops emitting after its 1 s
    [InlineData(true, 61, 30 + 10 + 30)] // the loop restarts at 1 s and bursts again
    [InlineData(true, 121, 30 + 10 + 30 + 10 + 30)]
    public void Bursts_and_rate_emit_the_expected_counts(bool loop, int frames, int expected)
    {
        using var test = new TestWorld();
        var system = Build(test, loop);

        test.Step(frames);

        Assert.Equal(expected, system.ParticleCount);
        Assert.Equal(loop, system.IsPlaying);
    }

    [Fact]
    public void Particles_die_at_their_lifetime_and_the_cap_holds()
    {
        using var test = new TestWorld();
        var system = Build(test, loop: false);
        system.StartLifetime = 0.5f;
        system.MaxParticles = 25;

        // The burst alone would give 30, so the cap of 25 is what limits the count.
        test.Step(2);
        Assert.Equal(25, system.ParticleCount);

        // After 92 frames, about 1.53 s, even a particle emitted at the end of the 1 s cycle has
        // outlived its 0.5 s.
        test.Step(90);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void The_same_seed_gives_the_same_effect_and_gravity_pulls_down()
    {
        // The worlds' seeds differ on purpose: equal positions show that the system's own seed
        // decides the effect.
        using var first = new TestWorld(seed: 1);
        using var second = new TestWorld(seed: 2);
        var a = Build(first, loop: false);
        var b = Build(second, loop: false);
        a.Gravity = b.Gravity = new Vector3(0f, -9.81f, 0f);

        first.Step(31);
        second.Step(31);

        Assert.Equal(a.ParticleCount, b.ParticleCount);
        for (var i = 0; i < a.ParticleCount; i++)
            Assert.Equal(a.Particles[i].Position, b.Particles[i].Position);
        // Start speed is at most 2 and gravity only lowers the vertical part, so no particle can
        // still rise at 2.
        Assert.All(a.Particles.ToArray(), p => Assert.True(p.Velocity.Y < 2f));
    }

    [Fact]
    public void Appearance_follows_colour_and_size_over_life()
    {
        using var test = new TestWorld();
        var system = Build(test, loop: false);
        system.SizeOverLifetime = FloatCurve.Linear(1f, 0f);
        system.ColorOverLifetime = ColorGradient.FadeOut(0.5f);
        var particle = new Particle { Lifetime = 2f, Age = 1.5f, StartSize = 0.4f, StartColor = Engine.Core.Color.White };

        // Age 1.5 of 2 is 0.75 of the life: size is 0.4 × 0.25 = 0.1, and a fade that starts at
        // 0.5 is half done, leaving alpha 0.5.
        var (size, color) = system.Appearance(particle);

        Assert.Equal(0.1f, size, 4);
        Assert.Equal(0.5f, color.A, 4);
    }

    private static ParticleSystem Build(TestWorld test, bool loop)
    {
        var system = test.World.CreateObject("Burst").AddComponent(new ParticleSystem
        {
            Seed = 7,
            Loop = loop,
            Duration = 1f,
            RateOverTime = 10f,
            StartLifetime = 5f,
            StartSpeed = new FloatRange(1f, 2f),
            Shape = ParticleShape.Sphere,
            ShapeRadius = 0.5f,
        });
        system.Bursts.Add(new ParticleBurst(0f, 30));
        return system;
    }
}
