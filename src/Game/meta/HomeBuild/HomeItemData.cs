using System.Numerics;
using Infrastructure.Services.Shop;

namespace HomeBuild;

/// <summary>One home item: what it is, what it costs, how it looks (sprites, templates and material by name).</summary>
public sealed class HomeItemData
{
    public HomeItemID id;
    public HomeItemCategory category;
    public string name = "";
    public BuyState buyState = BuyState.Buy;
    public float price;
    public string icon = "";
    public string iconBG = "";
    public Vector2 iconScale = Vector2.One;
    public Vector3 uiScale = Vector3.One;

    /// <summary>Model templates; position k is upgrade level k.</summary>
    public List<string> templates = [];
    public string material = "";

    public bool CanUpgrade(int currentIndex) => currentIndex + 1 < templates.Count;
}
