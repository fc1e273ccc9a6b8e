namespace Runner.Rating;

/// <summary>One runner's results by criterion id, and the total.</summary>
public sealed class EntityRating
{
    public readonly Dictionary<string, RatingData> criterias = new(StringComparer.Ordinal);
    public float total;
}
