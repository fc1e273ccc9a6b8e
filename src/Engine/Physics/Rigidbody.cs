using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Marks an object as a moving body: its colliders and those of its children look for contacts with every other
/// collider. The engine never moves it. Colliders without a live rigidbody above them are static, and two static
/// colliders never report a contact.
/// </summary>
public sealed class Rigidbody : Component
{
    protected internal override void OnEnable() => PhysicsWorld.Of(World).OnBodiesChanged();

    protected internal override void OnDisable() => PhysicsWorld.Of(World).OnBodiesChanged();
}
