using Entities.Clothes;

namespace Entities.MorphsBuilder;

/// <summary>The questions the rating asks about a runner's finished look (answered by the runner's entity builder).</summary>
public interface IRatedLook
{
    /// <summary>Whether a garment of <paramref name="category"/> from outfit <paramref name="type"/> is worn.</summary>
    bool CheckCloth(ClothCategory category, OutfitType type);

    bool CheckColor(SkinColorType colorType);

    /// <summary>Whether the part is at its regular size (for the torso: present).</summary>
    bool CheckBodyPart(BodyPart part);

    bool WasOutfitUpgraded();
}
