using Engine.Core;

namespace Entities.MorphsBuilder;

/// <summary>The skin colours; a type without a record gives (0, 0, 0, 0).</summary>
public sealed class SkinColorsData
{
    public List<SkinColor> skinColors = [];

    public Color GetColor(SkinColorType type) => skinColors.Find(c => c.type == type)?.color ?? Color.Clear;

    public Color GetIconColor(SkinColorType type) => skinColors.Find(c => c.type == type)?.iconColor ?? Color.Clear;
}
