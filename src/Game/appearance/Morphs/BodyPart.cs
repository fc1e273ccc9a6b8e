namespace Entities.MorphsBuilder;

/// <summary>Body parts that gates change and the rating checks.</summary>
public enum BodyPart
{
    Unset = 0,
    Skin = 1,
    Head = 2,
    Legs = 3,
    Arms = 4,
    Torso = 5,
    Neck = 6,
    Hands = 7,
}
