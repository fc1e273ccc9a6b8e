namespace HomeBuild;

/// <summary>The gauge over a home marker, filled as the player pays for its piece of furniture.</summary>
public interface IFillGauge
{
    /// <summary>Shows <paramref name="ratio"/> (0..1) at once.</summary>
    void UpdateBar(float ratio);
}
