namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks at start times. Its own clock runs its items: tweens are moved to
/// (sequence time − their start), callbacks run when the clock passes their time going forwards. Items are kept
/// sorted by start so that, on one property, the later item wins; playing backwards walks them in reverse.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<Item> _items = [];
    private double _length;
    private double _shownTime = double.NegativeInfinity;
    private long _shownLoop;

    public SequenceCore() => Ease = Ease.Linear;

    internal double Length => _length;

    internal void Insert(double at, TweenCore child)
    {
        child.Parent = this;
        Add(new Item(Math.Max(0, at), child, null));
        _length = Math.Max(_length, Math.Max(0, at) + child.TotalDuration);
        Duration = _length;
    }

    internal void InsertCallback(double at, Action callback)
    {
        Add(new Item(Math.Max(0, at), null, callback));
        _length = Math.Max(_length, Math.Max(0, at));
        Duration = _length;
    }

    internal void AppendInterval(double seconds)
    {
        _length += Math.Max(0, seconds);
        Duration = _length;
    }

    internal bool Contains(TweenCore core)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == core)
                return true;
        }

        return false;
    }

    /// <summary>Ends every tween inside, so their handles go stale with the sequence's.</summary>
    internal void RetireChildren()
    {
        foreach (var item in _items)
        {
            if (item.Child is not null)
                Engine.Retire(item.Child);
        }
    }

    internal void RecycleChildren(TweenEngine engine)
    {
        foreach (var item in _items)
        {
            if (item.Child is not null)
                engine.Recycle(item.Child);
        }
    }

    protected override void ShowStart()
    {
        _shownLoop = 0;
        RewindItems();
    }

    internal override void Reset()
    {
        base.Reset();
        _items.Clear();
        _length = 0;
        _shownTime = double.NegativeInfinity;
        _shownLoop = 0;
        Ease = Ease.Linear;
    }

    protected override void OnStart()
    {
    }

    protected override void Apply(long loop, double eased)
    {
        // A restarting loop begins again from the items' starts; a back-and-forth loop just turns around.
        if (loop != _shownLoop)
        {
            _shownLoop = loop;
            if (LoopType != LoopType.BackAndForth)
                RewindItems();
        }

        var time = eased * Duration;
        var from = _shownTime;
        _shownTime = time;
        var generation = Generation;
        if (time >= from)
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Start > time + TimeTolerance)
                    break;
                if (item.Child is not null)
                    item.Child.Goto(time - item.Start);
                else if (item.Start > from + TimeTolerance)
                    item.Callback!();

                if (generation != Generation)
                    return;
            }
        }
        else
        {
            for (var i = _items.Count - 1; i >= 0; i--)
            {
                if (_items[i].Child is { IsStarted: true } child)
                {
                    child.Goto(time - _items[i].Start);
                    if (generation != Generation)
                        return;
                }
            }
        }
    }

    private void RewindItems()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
            _items[i].Child?.Rewind();
        _shownTime = double.NegativeInfinity;
    }

    private void Add(Item item)
    {
        var index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start)
            index--;
        _items.Insert(index, item);
    }

    private readonly record struct Item(double Start, TweenCore? Child, Action? Callback);
}
