namespace Runner.Rating;

/// <summary>How far the egg of a pet-growing level has grown, 0..1 of its growth range.</summary>
public interface IEggGrowth
{
    float EggGrowthResult();
}
