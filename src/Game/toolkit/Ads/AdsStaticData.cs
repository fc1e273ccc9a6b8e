namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>Preference key reserved for the time of the last interstitial; the game's providers do not use it.</summary>
public sealed class AdsStaticData(IClock clock)
{
    public const string LastInterTimeKey = "LastInterTimeKey";

    /// <summary>Reads as the current time; writes are ignored.</summary>
    public DateTime LastInterTime
    {
        get => clock.UtcNow;
        set { }
    }
}
