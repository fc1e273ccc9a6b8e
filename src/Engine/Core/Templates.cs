using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Named object factories. A template builds a fresh object tree each time it is instantiated;
/// configuration data refers to templates by these names.
/// </summary>
public sealed class Templates
{
    private readonly World _world;
    private readonly Dictionary<string, Func<World, GameObject>> _builders = new(StringComparer.Ordinal);

    internal Templates(World world) => _world = world;

    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Adds or replaces the factory of a name.</summary>
    public void Register(string name, Func<World, GameObject> build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Builds the template at the origin as a root object.</summary>
    public GameObject Instantiate(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"No object template is registered under the name \"{name}\".");
        var gameObject = build(_world);
        return gameObject;
    }

    public GameObject Instantiate(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var gameObject = Instantiate(name);
        if (parent is not null)
            gameObject.Transform.SetParent(parent, worldPositionStays: false);
        gameObject.Transform.SetPositionAndRotation(position, rotation);
        return gameObject;
    }

    /// <summary>Builds the template under <paramref name="parent"/>, keeping the template's local pose.</summary>
    public GameObject Instantiate(string name, Transform parent)
    {
        var gameObject = Instantiate(name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return gameObject;
    }
}
