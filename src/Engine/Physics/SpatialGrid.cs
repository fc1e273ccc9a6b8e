using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A uniform grid over world space, hashed by cell, holding each collider in the cells its bounds cover.
/// A collider is moved only when its covered cell range changes; emptied cells go back to a pool, so a
/// steady scene allocates nothing.
/// </summary>
internal sealed class SpatialGrid
{
    // Cell coordinates are packed into 21 bits each; colliders beyond this reach share the border cells.
    private const int CoordinateLimit = (1 << 20) - 1;
    private const int CoordinateBias = 1 << 20;

    private readonly Dictionary<long, List<Collider>> _cells = [];
    private readonly Stack<List<Collider>> _pool = new();
    private readonly List<Collider> _oversized = [];
    private float _inverseCellSize;

    public SpatialGrid(float cellSize, int maxCellsPerCollider)
    {
        CellSize = cellSize;
        MaxCellsPerCollider = maxCellsPerCollider;
    }

    public float CellSize
    {
        get => 1f / _inverseCellSize;
        set => _inverseCellSize = 1f / value;
    }

    public int MaxCellsPerCollider { get; }

    public int CellCount => _cells.Count;

    public int OversizedCount => _oversized.Count;

    /// <summary>Puts a collider where its current shape says, moving it only if its cell range changed.</summary>
    public void Place(Collider collider)
    {
        var placement = PlacementOf(collider.Shape);
        var current = collider.Placement;
        if (placement == current)
            return;
        Remove(collider);
        collider.Placement = placement;
        if (placement.Slot == GridSlot.Oversized)
        {
            _oversized.Add(collider);
            return;
        }

        if (placement.Slot != GridSlot.Cells)
            return;
        for (var x = placement.MinX; x <= placement.MaxX; x++)
        {
            for (var y = placement.MinY; y <= placement.MaxY; y++)
            {
                for (var z = placement.MinZ; z <= placement.MaxZ; z++)
                {
                    var key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var cell))
                    {
                        cell = _pool.Count > 0 ? _pool.Pop() : [];
                        _cells.Add(key, cell);
                    }

                    cell.Add(collider);
                }
            }
        }
    }

    public void Remove(Collider collider)
    {
        var placement = collider.Placement;
        collider.Placement = default;
        if (placement.Slot == GridSlot.Oversized)
        {
            _oversized.Remove(collider);
            return;
        }

        if (placement.Slot != GridSlot.Cells)
            return;
        for (var x = placement.MinX; x <= placement.MaxX; x++)
        {
            for (var y = placement.MinY; y <= placement.MaxY; y++)
            {
                for (var z = placement.MinZ; z <= placement.MaxZ; z++)
                {
                    var key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var cell))
                        continue;
                    var index = cell.IndexOf(collider);
                    if (index < 0)
                        continue;
                    cell[index] = cell[^1];
                    cell.RemoveAt(cell.Count - 1);
                    if (cell.Count == 0)
                    {
                        _cells.Remove(key);
                        _pool.Push(cell);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Adds to <paramref name="results"/> every collider sharing a cell with <paramref name="collider"/>, plus
    /// every oversized one, each once: colliders already stamped with <paramref name="stamp"/> are skipped.
    /// </summary>
    public void Query(Collider collider, int stamp, List<Collider> results)
    {
        var placement = collider.Placement;
        for (var x = placement.MinX; x <= placement.MaxX; x++)
        {
            for (var y = placement.MinY; y <= placement.MaxY; y++)
            {
                for (var z = placement.MinZ; z <= placement.MaxZ; z++)
                {
                    if (!_cells.TryGetValue(Key(x, y, z), out var cell))
                        continue;
                    for (var i = 0; i < cell.Count; i++)
                        Collect(cell[i], stamp, results);
                }
            }
        }

        for (var i = 0; i < _oversized.Count; i++)
            Collect(_oversized[i], stamp, results);
    }

    private static void Collect(Collider candidate, int stamp, List<Collider> results)
    {
        if (candidate.QueryStamp == stamp)
            return;
        candidate.QueryStamp = stamp;
        results.Add(candidate);
    }

    private GridPlacement PlacementOf(in WorldShape shape)
    {
        if (!shape.IsValid)
            return default;
        var min = Cell(shape.Min);
        var max = Cell(shape.Max);
        var placement = new GridPlacement(GridSlot.Cells, min.X, min.Y, min.Z, max.X, max.Y, max.Z);
        return placement.CellCount > MaxCellsPerCollider ? new GridPlacement(GridSlot.Oversized, 0, 0, 0, -1, -1, -1) : placement;
    }

    private (int X, int Y, int Z) Cell(Vector3 point) => (Coordinate(point.X), Coordinate(point.Y), Coordinate(point.Z));

    private int Coordinate(float value) =>
        (int)Math.Clamp(MathF.Floor(value * _inverseCellSize), -CoordinateLimit, CoordinateLimit);

    private static long Key(int x, int y, int z) =>
        ((long)(x + CoordinateBias) << 42) | ((long)(y + CoordinateBias) << 21) | (long)(z + CoordinateBias);
}
