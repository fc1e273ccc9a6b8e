namespace Entities.Clothes;

/// <summary>Fixed rules of wearing: what each category replaces, which outfits have a tail, which shoes cover the feet.</summary>
public static class ClothesStaticData
{
    private static readonly ClothCategory[] None = [];

    private static readonly Dictionary<ClothCategory, ClothCategory[]> Replaceable = new()
    {
        [ClothCategory.Underwear] = [ClothCategory.Underwear],
        [ClothCategory.Costume] = [ClothCategory.Costume, ClothCategory.Top, ClothCategory.Bottom],
        [ClothCategory.Top] = [ClothCategory.Top, ClothCategory.Costume],
        [ClothCategory.Bottom] = [ClothCategory.Bottom, ClothCategory.Costume],
        [ClothCategory.Shoes] = [ClothCategory.Shoes],
        [ClothCategory.Hair] = [ClothCategory.Hair],
        [ClothCategory.HeadAccessory] = [ClothCategory.HeadAccessory],
        [ClothCategory.BackAccessory] = [ClothCategory.BackAccessory],
        [ClothCategory.Necklace] = [ClothCategory.Necklace],
        [ClothCategory.FaceAccessory] = [ClothCategory.FaceAccessory],
    };

    /// <summary>Outfits whose bottom replaces the legs with a tail or similar.</summary>
    public static readonly OutfitType[] TailSkins = [OutfitType.Mermaid, OutfitType.Genie, OutfitType.Medusa];

    /// <summary>Outfits whose shoes cover the bare feet.</summary>
    public static readonly OutfitType[] WithoutFootSkins =
        [OutfitType.Nun, OutfitType.Summer, OutfitType.Vampire, OutfitType.Manager, OutfitType.Sporty, OutfitType.Jester, OutfitType.CuteVampire, OutfitType.ManagerColour];

    /// <summary>The categories taken off when an item of <paramref name="category"/> is put on (none for <see cref="ClothCategory.Unset"/>).</summary>
    public static IReadOnlyList<ClothCategory> ReplaceableOf(ClothCategory category) => Replaceable.GetValueOrDefault(category, None);

    public static bool Replaces(ClothCategory worn, ClothCategory other) => worn == other || Array.IndexOf(Replaceable.GetValueOrDefault(worn, None), other) >= 0;

    public static bool IsTail(OutfitType type) => Array.IndexOf(TailSkins, type) >= 0;

    public static bool CoversFeet(OutfitType type) => Array.IndexOf(WithoutFootSkins, type) >= 0;
}
