namespace Engine.Physics;

/// <summary>
/// Two colliders touching. The ids are the colliders' registrations when the contact began, so a collider that
/// left and came back (disabled and re-enabled) forms a new contact.
/// </summary>
internal struct Contact
{
    public Collider First;
    public Collider Second;
    public int FirstId;
    public int SecondId;

    /// <summary>The physics step that last found the pair overlapping.</summary>
    public int SeenStep;

    public readonly long Key => PairKey(FirstId, SecondId);

    /// <summary>Both colliders are still registered as they were when the contact began.</summary>
    public readonly bool IsCurrent => First.PhysicsId == FirstId && Second.PhysicsId == SecondId;

    public static long PairKey(int a, int b) =>
        a < b ? ((long)(uint)a << 32) | (uint)b : ((long)(uint)b << 32) | (uint)a;
}
