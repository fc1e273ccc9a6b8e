namespace Engine.Raylib.Rendering;

/// <summary>
/// Where an opaque draw goes in a view's order: by render state (so equal draws merge into one instanced draw), then
/// by the order the draws were collected in. The second part makes the order the same every frame, so where two
/// surfaces meet at the very same depth the same one shows, whatever else is drawn.
/// </summary>
internal readonly record struct DrawOrder(ulong State, int Index) : IComparable<DrawOrder>
{
    public static DrawOrder Of(in DrawItem item, int index) => new(
        ((ulong)item.Variant << 62) | ((item.DoubleSided ? 1ul : 0ul) << 61) | ((ulong)(item.Texture & 0x7FFFF) << 42)
        | ((ulong)(uint)(item.Mesh.Id & 0xFFFFFF) << 18) | (uint)(item.SubMesh & 0x3FFFF),
        index);

    public int CompareTo(DrawOrder other)
    {
        var byState = State.CompareTo(other.State);
        return byState != 0 ? byState : Index.CompareTo(other.Index);
    }
}
