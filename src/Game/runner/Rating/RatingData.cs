namespace Runner.Rating;

/// <summary>The result of one criterion for one runner.</summary>
public sealed class RatingData
{
    public float rating;
    public bool complete;
}
