using Engine.Core;

namespace Engine.Physics;

/// <summary>Marks an object as a moving body whose colliders look for contacts (kinematic: the engine never moves it).</summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; } = true;
}
