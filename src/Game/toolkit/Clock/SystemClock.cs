/*
 * Supplies the real UTC time behind IClock through one shared instance without state, which the
 * game's toolkit environment uses.
 */
namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>The device's clock.</summary>
public sealed class SystemClock : IClock
{
    public static SystemClock Instance { get; } = new();

#pragma warning disable RS0030 // the one place that reads the wall clock; everything else takes an IClock
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
