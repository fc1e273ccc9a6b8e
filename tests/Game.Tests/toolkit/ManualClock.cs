using Zarno.ZarnoToolKit.Runtime;

namespace Game.Tests.Toolkit;

/// <summary>A wall clock the test moves by hand.</summary>
internal sealed class ManualClock(DateTime start) : IClock
{
    public ManualClock() : this(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc))
    {
    }

    public DateTime UtcNow { get; private set; } = start;

    public void Advance(double seconds) => UtcNow = UtcNow.AddSeconds(seconds);
}
