namespace Game.Tools.Levels;

/// <summary>
/// Follows the runner down the road frame by frame and keeps every state she can be in: her smoothed sideways input
/// (in steps of <see cref="InputStep"/>) and, for each, the lateral places her centre can be at (in cells of
/// <see cref="Cell"/>). Each frame the input can move towards any deflection by the smoothing rate, the places shift
/// by the sideways move that input makes and stop at her band's edges, and whatever a block covers there is lost.
/// </summary>
public sealed class RoadSweep
{
    /// <summary>A stretch of road her centre may not enter: from <c>Start</c> to <c>End</c> along it, <c>Left</c> to <c>Right</c> across.</summary>
    public readonly record struct Block(int Index, float Start, float End, float Left, float Right);

    /// <summary>Resolution of the smoothed input; it is rounded outwards, so she is at most this much more agile than she is.</summary>
    public const float InputStep = 0.05f;

    /// <summary>Resolution across the road, in world units.</summary>
    public const float Cell = 0.005f;

    private static readonly int Levels = (int)MathF.Round(2f / InputStep) + 1;
    private readonly RunnerReach _reach;
    private readonly int _cells;
    private readonly int _words;
    private readonly List<(float Distance, ulong[] Free)> _trace = [];

    public RoadSweep(RunnerReach reach)
    {
        _reach = reach;
        _cells = (int)MathF.Round((reach.MaxX - reach.MinX) / Cell) + 1;
        _words = (_cells + 63) / 64;
    }

    /// <summary>Where the road first closed (its distance and the blocks there), or null when she can reach <paramref name="length"/>.</summary>
    public (float Distance, IReadOnlyList<Block> Blocks)? Run(float length, IReadOnlyList<Block> blocks)
    {
        _trace.Clear();
        var states = new ulong[Levels * _words];
        var next = new ulong[Levels * _words];
        Set(states, Level(0f) * _words, CellOf(0f));
        var ease = MathF.Min(1f, _reach.Smoothing * RunnerReach.FrameTime);
        var forward = _reach.ForwardSpeed * RunnerReach.FrameTime;
        var active = new List<Block>();
        for (var frame = 0; ; frame++)
        {
            var z = frame * forward;
            var at = MathF.Min(z, length);
            active.Clear();
            foreach (var block in blocks)
                if (block.Start <= at && at <= block.End)
                    active.Add(block);
            var union = new ulong[_words];
            var any = false;
            for (var level = 0; level < Levels; level++)
            {
                var offset = level * _words;
                foreach (var block in active)
                    Clear(states, offset, block.Left, block.Right);
                for (var w = 0; w < _words; w++)
                {
                    union[w] |= states[offset + w];
                    any |= states[offset + w] != 0;
                }
            }

            _trace.Add((at, union));
            if (!any)
                return (at, active);
            if (z >= length)
                return null;
            Step(states, next, ease);
            (states, next) = (next, states);
        }
    }

    /// <summary>Whether after the last <see cref="Run"/> her centre could be anywhere from <paramref name="left"/> to <paramref name="right"/> somewhere between <paramref name="start"/> and <paramref name="end"/> along the road.</summary>
    public bool Reaches(float start, float end, float left, float right)
    {
        var from = Math.Max(0, (int)MathF.Ceiling((left - _reach.MinX) / Cell));
        var to = Math.Min(_cells - 1, (int)MathF.Floor((right - _reach.MinX) / Cell));
        foreach (var (distance, free) in _trace)
        {
            if (distance < start || distance > end)
                continue;
            for (var i = from; i <= to; i++)
                if (Has(free, 0, i))
                    return true;
        }

        return false;
    }

    private void Step(ulong[] states, ulong[] next, float ease)
    {
        Array.Clear(next);
        var move = _reach.SidewaysSpeed * RunnerReach.FrameTime;
        for (var level = 0; level < Levels; level++)
        {
            var offset = level * _words;
            if (Empty(states, offset))
                continue;
            var input = Input(level);
            var lowest = Math.Max(0, (int)MathF.Floor((input + (-1f - input) * ease + 1f) / InputStep + 1e-4f));
            var highest = Math.Min(Levels - 1, (int)MathF.Ceiling((input + (1f - input) * ease + 1f) / InputStep - 1e-4f));
            for (var target = lowest; target <= highest; target++)
                ShiftInto(states, offset, next, target * _words, (int)MathF.Round(Input(target) * move / Cell));
        }
    }

    /// <summary>ORs the cells at <paramref name="from"/> into <paramref name="to"/> moved by <paramref name="shift"/> cells; cells moved past an edge stop on it.</summary>
    private void ShiftInto(ulong[] source, int from, ulong[] target, int to, int shift)
    {
        for (var w = 0; w < _words; w++)
            target[to + w] |= Read(source, from, w * 64 - shift);
        var spare = _words * 64 - _cells;
        if (spare > 0)
            target[to + _words - 1] &= ulong.MaxValue >> spare;
        if (shift > 0 && Any(source, from, _cells - shift, _cells - 1))
            Set(target, to, _cells - 1);
        else if (shift < 0 && Any(source, from, 0, -shift - 1))
            Set(target, to, 0);
    }

    /// <summary>The 64 cells from <paramref name="start"/> on (which may lie before the first), as one word.</summary>
    private ulong Read(ulong[] cells, int offset, int start)
    {
        var word = start >> 6;
        var bit = start & 63;
        var low = word >= 0 && word < _words ? cells[offset + word] : 0UL;
        var high = word + 1 >= 0 && word + 1 < _words ? cells[offset + word + 1] : 0UL;
        return bit == 0 ? low : (low >> bit) | (high << (64 - bit));
    }

    private bool Any(ulong[] cells, int offset, int from, int to)
    {
        for (var i = Math.Max(0, from); i <= Math.Min(_cells - 1, to); i++)
            if (Has(cells, offset, i))
                return true;
        return false;
    }

    private void Clear(ulong[] cells, int offset, float left, float right)
    {
        var from = Math.Max(0, (int)MathF.Floor((left - _reach.MinX) / Cell) + 1);
        var to = Math.Min(_cells - 1, (int)MathF.Ceiling((right - _reach.MinX) / Cell) - 1);
        for (var i = from; i <= to; i++)
            cells[offset + (i >> 6)] &= ~(1UL << (i & 63));
    }

    private bool Empty(ulong[] cells, int offset)
    {
        for (var w = 0; w < _words; w++)
            if (cells[offset + w] != 0)
                return false;
        return true;
    }

    private static void Set(ulong[] cells, int offset, int i) => cells[offset + (i >> 6)] |= 1UL << (i & 63);

    private static bool Has(ulong[] cells, int offset, int i) => (cells[offset + (i >> 6)] & (1UL << (i & 63))) != 0;

    private int CellOf(float x) => Math.Clamp((int)MathF.Round((x - _reach.MinX) / Cell), 0, _cells - 1);

    private static float Input(int level) => level * InputStep - 1f;

    private static int Level(float input) => (int)MathF.Round((input + 1f) / InputStep);
}
