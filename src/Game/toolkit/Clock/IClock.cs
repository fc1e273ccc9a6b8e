namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>Wall-clock time for the ad limiter's cooldowns and play time.</summary>
public interface IClock
{
    /// <summary>The current time in UTC.</summary>
    DateTime UtcNow { get; }
}
