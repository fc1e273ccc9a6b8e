using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A trigger volume. Contacts are found every frame between colliders of which at least one belongs to an
/// object with a <see cref="Rigidbody"/>; enter and exit reach the components of both objects.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the volume in the object's local space.</summary>
    public System.Numerics.Vector3 Center { get; set; }

    /// <summary>Always true here: the engine has trigger volumes only.</summary>
    public bool IsTrigger { get; set; } = true;

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);
}
