namespace Entities.Clothes;

/// <summary>Where a garment is worn; a runner wears at most one item per category.</summary>
public enum ClothCategory
{
    Unset = 0,
    Underwear = 1,
    Costume = 2,
    Top = 3,
    Bottom = 4,
    Shoes = 5,
    Hair = 6,
    HeadAccessory = 7,
    BackAccessory = 8,
    Necklace = 9,
    FaceAccessory = 10,
}
