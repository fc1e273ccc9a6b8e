using System.Numerics;

namespace ZarnoRoulette;

/// <summary>A roulette whose slices lie in a straight row.</summary>
public class SimpleRoulette : BaseRoulette
{
    public Vector2 rectSize = new(600f, 120f);
    public float marginBorders = 50f;

    public override void InitArrow(int count) =>
        arrow?.Init(new Arrow.Data(count, arrowDuration, offsetYarrow, rectSize, marginBorders));
}
