using Entities.Clothes;

namespace Entities.Customizers;

/// <summary>A customizer that changes one garment.</summary>
public interface IClothCustomizer
{
    OutfitType OutfitType { get; }

    ClothCategory ClothCategory { get; }

    int IndexInCategory { get; }
}
