namespace Engine.Physics;

internal enum GridSlot
{
    /// <summary>Not in the grid: unregistered, or its pose is not finite.</summary>
    None,

    /// <summary>In every cell from <see cref="GridPlacement.MinX"/>.. to ..<see cref="GridPlacement.MaxZ"/>.</summary>
    Cells,

    /// <summary>Too large for cells; every query looks at it.</summary>
    Oversized,
}

/// <summary>Where a collider sits in the spatial grid: an inclusive range of cells, or the oversized list.</summary>
internal readonly record struct GridPlacement(GridSlot Slot, int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ)
{
    public long CellCount => Slot == GridSlot.Cells ? (long)(MaxX - MinX + 1) * (MaxY - MinY + 1) * (MaxZ - MinZ + 1) : 0;
}
