namespace ZarnoRoulette;

/// <summary>A roulette whose slices lie on an arc of <see cref="BaseRoulette.angleWheel"/> degrees.</summary>
public class CurvedRoulette : BaseRoulette
{
    public float angleWheelOffset;

    public override void InitArrow(int count) =>
        arrow?.Init(new Arrow.Data(count, angleWheel, angleWheelOffset, arrowDuration, offsetYarrow));
}
