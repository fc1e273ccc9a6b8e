using Entities.Clothes;
using Entities.MorphsBuilder;

namespace Content.Levels;

/// <summary>
/// How one placed gate, pickup or customizing obstacle is set up: its change to the look, right or wrong, and for
/// coin gates their value. Levels carry it so gates arrive already set up.
/// </summary>
public sealed class GateSetup
{
    public ActionType action;
    public bool right;
    public OutfitType outfitType;
    public ClothCategory clothCategory;
    public int indexInCategory;
    public BodyPart bodyPart;
    public SkinColorType color;
    public float value;
    public SexType sexType;
    public AspectType aspectType;
}
