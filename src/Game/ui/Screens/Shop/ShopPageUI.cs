using Engine.UI;
using Infrastructure.Services.Shop;

namespace UI.Screens.Shop;

/// <summary>One tab of the shop: its button, the category it shows and the cells built for it while it is open.</summary>
public sealed class ShopPageUI
{
    public Button? button;
    public ShopCategory category;
    public List<ShopItemUI> items = [];
    public ShopItemUI? selectedItem;
}
