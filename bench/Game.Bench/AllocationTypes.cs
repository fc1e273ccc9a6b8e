using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Game.Bench;

/// <summary>
/// Names what the frames in play allocate: listens to the runtime's allocation ticks (one event about every 100 KB
/// allocated, naming the type of the object that crossed the mark) and keeps those that fell in play. The runtime
/// hands the events over late and on another thread, so they are matched to the spells in play by their time stamps.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly ConcurrentQueue<(DateTime Time, string Type)> _ticks = new();
    private readonly List<(DateTime Start, DateTime End)> _spells = [];
    private DateTime? _spellStart;

    /// <summary>Call before every frame with whether it is in play.</summary>
    public void Follow(bool inPlay)
    {
        if (inPlay && _spellStart is null)
        {
            _spellStart = TimeProvider.System.GetUtcNow().UtcDateTime;
        }
        else if (!inPlay && _spellStart is { } start)
        {
            _spells.Add((start, TimeProvider.System.GetUtcNow().UtcDateTime));
            _spellStart = null;
        }
    }

    /// <summary>Prints the types seen in play, most often first.</summary>
    public void Print()
    {
        // The last ticks are still on their way.
        Task.Delay(TimeSpan.FromSeconds(2)).GetAwaiter().GetResult();
        var inPlay = _ticks.Where(t => _spells.Any(s => t.Time >= s.Start && t.Time <= s.End)).ToList();
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"allocation ticks in play: {inPlay.Count} of {_ticks.Count} (about 100 KB each)"));
        foreach (var group in inPlay.GroupBy(t => t.Type).OrderByDescending(g => g.Count()))
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {group.Count(),5}  {group.Key}"));
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || eventData.PayloadNames is null)
            return;
        var at = eventData.PayloadNames.IndexOf("TypeName");
        if (at >= 0 && eventData.Payload?[at] is string type)
            _ticks.Enqueue((eventData.TimeStamp.ToUniversalTime(), type));
    }
}
