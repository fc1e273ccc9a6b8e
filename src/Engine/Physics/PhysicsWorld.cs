using Engine.Core;

namespace Engine.Physics;

/// <summary>Finds trigger contacts once per frame and answers ray casts.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Collider> _colliders = [];

    internal PhysicsWorld(World world) => _world = world;

    public int ColliderCount => _colliders.Count;

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    internal void Step()
    {
        _ = _world;
    }
}
