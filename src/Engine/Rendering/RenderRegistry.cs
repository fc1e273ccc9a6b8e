using Engine.Core;
using Engine.Rendering.Particles;

namespace Engine.Rendering;

/// <summary>
/// The live cameras, renderers, lights, blob shadows and particle systems of a world, kept up to date by the
/// components' enable and disable, so a backend walks plain lists every frame instead of searching the world.
/// </summary>
public sealed class RenderRegistry
{
    private readonly OrderedRegistry<Camera> _cameras = new();
    private readonly OrderedRegistry<MeshRenderer> _renderers = new();
    private readonly OrderedRegistry<Light> _lights = new();
    private readonly OrderedRegistry<BlobShadow> _shadows = new();
    private readonly OrderedRegistry<ParticleSystem> _particles = new();

    public static RenderRegistry Of(World world) => world.Systems.GetOrAdd(static () => new RenderRegistry());

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras.Items;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers.Items;

    public IReadOnlyList<Light> Lights => _lights.Items;

    public IReadOnlyList<BlobShadow> Shadows => _shadows.Items;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles.Items;

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(MeshRenderer renderer) => _renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => _renderers.Remove(renderer);

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(BlobShadow shadow) => _shadows.Add(shadow);

    internal void Remove(BlobShadow shadow) => _shadows.Remove(shadow);

    internal void Add(ParticleSystem system) => _particles.Add(system);

    internal void Remove(ParticleSystem system) => _particles.Remove(system);

    /// <summary>The brightest enabled directional light, the scene's key light; null when there is none.</summary>
    public Light? KeyLight
    {
        get
        {
            Light? best = null;
            foreach (var light in _lights.Items)
            {
                if (best is null || light.Intensity > best.Intensity)
                    best = light;
            }

            return best;
        }
    }
}
