using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A trigger volume. Contacts are found once per frame between colliders of which at least one has a
/// <see cref="Rigidbody"/> on its object or an ancestor; enter and exit reach the live components of both
/// objects (and of the rigidbody's object when that is an ancestor), each with the other collider.
/// A collider takes part only while it is enabled and its object is active in the hierarchy.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;

    /// <summary>Centre of the volume in the object's local space (scaled and rotated with the object).</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            OnShapeChanged();
        }
    }

    /// <summary>
    /// Whether contacts of this collider are reported. A pair is reported when either side is a trigger;
    /// the engine has no solid collisions, so two non-trigger colliders never meet.
    /// </summary>
    public bool IsTrigger { get; set; } = true;

    /// <summary>The live rigidbody this collider moves with, as of the last physics step; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Body;

    /// <summary>Identity within the physics world; a fresh one on every registration, 0 while not registered.</summary>
    internal int PhysicsId { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    internal Rigidbody? Body { get; set; }

    /// <summary>Dedupes a collider found in several grid cells during one query.</summary>
    internal int QueryStamp { get; set; }

    internal GridPlacement Placement { get; set; }

    /// <summary>World-space volume as of the last refresh; a field so the physics world can fill it in place.</summary>
    internal WorldShape Shape;

    /// <summary>Builds the world-space shape from the object's current pose.</summary>
    internal abstract void BuildShape(out WorldShape shape);

    /// <summary>Rebuilds the world shape at the next physics step or ray cast.</summary>
    internal void OnShapeChanged()
    {
        if (PhysicsId != 0)
            PhysicsWorld.Of(World).OnShapeChanged(this);
    }

    protected internal sealed override void OnEnable() => PhysicsWorld.Of(World).Add(this);

    protected internal sealed override void OnDisable() => PhysicsWorld.Of(World).Remove(this);
}
