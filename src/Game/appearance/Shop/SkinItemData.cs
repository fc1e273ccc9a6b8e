namespace Infrastructure.Services.Shop;

/// <summary>One shop item: how it is got, its price, its sprites and model template by name.</summary>
public sealed class SkinItemData
{
    public SkinItemID id;
    public BuyState buyState;
    public float price;

    /// <summary>Unlocked from the start.</summary>
    public bool unlocked;
    public string icon = "";
    public string iconOutline = "";
    public string template = "";

    public SkinItemData Copy() => (SkinItemData)MemberwiseClone();
}
