using Entities.Makeup;
using Entities.MorphsBuilder;

namespace Entities.Clothes;

/// <summary>A runner outfit: its garments, the skin colour its goal asks for, theme, makeup and upgrade.</summary>
public sealed class EntityOutfitSet : OutfitSet
{
    public OutfitType type;
    public SkinColorType skinColorType;
    public ThemeData theme = new();
    public MakeupType makeupType;
    public MakeupPreset[] makeupVariants = [new(), new(), new()];
    public OutfitUpgradeData upgradeData = new();
}
