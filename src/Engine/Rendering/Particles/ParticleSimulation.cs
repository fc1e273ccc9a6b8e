using Engine.Core;

namespace Engine.Rendering.Particles;

/// <summary>Steps every enabled particle system once per frame, after Update.</summary>
internal sealed class ParticleSimulation : IFrameSystem
{
    public void Step(World world)
    {
        var systems = RenderRegistry.Of(world).ParticleSystems;
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            system.Simulate(system.UseUnscaledTime ? world.Time.UnscaledDeltaTime : world.Time.DeltaTime);
        }
    }
}
