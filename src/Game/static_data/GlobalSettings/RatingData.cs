namespace SO.GlobalSettings;

/// <summary>Tuning of the rating at the finish.</summary>
public record struct RatingData
{
    /// <summary>The score of a perfect look, and the upper clamp of every partial sum.</summary>
    public float maxRating;
    public float outfitRateFactor;
    public float bodyRateFactor;

    /// <summary>Applied to met garment criteria when the outfit was upgraded on the way.</summary>
    public float upgradeMultiplier;
}
