using Infrastructure.Services.FX;

namespace Entities.Clothes;

/// <summary>The paid upgrade of an outfit; <see cref="FxEnum.None"/> means it has none.</summary>
public sealed class OutfitUpgradeData
{
    public FxEnum fxEnum;
    public ClothItemData[] clothes = [];
}
