namespace Game.Tools.Levels;

/// <summary>
/// Walks the road from the start in short steps and keeps the set of lateral places the runner's centre can be at:
/// each step it grows by how far she can steer over it, is cut to her band and loses what the blocks cover there.
/// </summary>
public sealed class RoadSweep
{
    /// <summary>A stretch of road her centre may not enter: from <c>Start</c> to <c>End</c> along it, <c>Left</c> to <c>Right</c> across.</summary>
    public readonly record struct Block(int Index, float Start, float End, float Left, float Right);

    private const float Step = 0.05f;
    private readonly RunnerReach _reach;
    private List<(float From, float To)> _free = [];
    private List<(float From, float To)> _next = [];
    private readonly List<(float Distance, List<(float From, float To)> Free)> _trace = [];

    public RoadSweep(RunnerReach reach) => _reach = reach;

    /// <summary>Where the road first closed (its distance and the blocks there), or null when she can reach <paramref name="length"/>.</summary>
    public (float Distance, IReadOnlyList<Block> Blocks)? Run(float length, IReadOnlyList<Block> blocks)
    {
        _trace.Clear();
        _free = [(0f, 0f)];
        var grow = _reach.SidewaysPerForward * Step;
        var active = new List<Block>();
        for (var z = 0f; z <= length + Step * 0.5f; z += Step)
        {
            _next = new List<(float, float)>(_free.Count + 2);
            foreach (var (from, to) in _free)
                Add(MathF.Max(_reach.MinX, from - grow), MathF.Min(_reach.MaxX, to + grow));
            active.Clear();
            foreach (var block in blocks)
                if (block.Start <= z && z <= block.End)
                    active.Add(block);
            foreach (var block in active)
                _next = Cut(_next, block.Left, block.Right);
            _free = _next;
            _trace.Add((z, _free));
            if (_free.Count == 0)
                return (z, active);
        }

        return null;
    }

    /// <summary>Whether after the last <see cref="Run"/> her centre could be anywhere from <paramref name="left"/> to <paramref name="right"/> somewhere between <paramref name="start"/> and <paramref name="end"/> along the road.</summary>
    public bool Reaches(float start, float end, float left, float right)
    {
        foreach (var (distance, free) in _trace)
        {
            if (distance < start - Step || distance > end + Step)
                continue;
            foreach (var (from, to) in free)
                if (from <= right && to >= left)
                    return true;
        }

        return false;
    }

    private void Add(float from, float to)
    {
        if (_next.Count > 0 && from <= _next[^1].To)
            _next[^1] = (_next[^1].From, MathF.Max(_next[^1].To, to));
        else
            _next.Add((from, to));
    }

    private static List<(float From, float To)> Cut(List<(float From, float To)> free, float left, float right)
    {
        var kept = new List<(float, float)>(free.Count + 1);
        foreach (var (from, to) in free)
        {
            if (to <= left || from >= right)
            {
                kept.Add((from, to));
                continue;
            }

            if (from < left)
                kept.Add((from, left));
            if (to > right)
                kept.Add((right, to));
        }

        return kept;
    }
}
