using System.Numerics;
using Engine.Core;
using UI.Style;

namespace UI.Screens.Shop;

/// <summary>The shop's frame over the main menu: a tall card with the money balance and the close cross.</summary>
public static class ShopTemplate
{
    public static GameObject Build(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "ShopMenuScreen", backdrop: true);
        var card = ScreenKit.ModalCard(safe, new Vector2(960f, 1500f), "SHOP", UiPalette.Magenta);
        card.AnchoredPosition = new Vector2(0f, -40f);
        var moneyRow = card.CreateChild("MoneyRow");
        moneyRow.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        moneyRow.Pivot = new Vector2(0.5f, 1f);
        moneyRow.SizeDelta = new Vector2(0f, ScreenKit.TopBarHeight);
        moneyRow.AnchoredPosition = new Vector2(0f, -130f);
        var money = ScreenKit.MoneyCounter(moneyRow);
        ScreenKit.Icon(card, "Bag", ScreenIcons.Shop, 260f, UiPalette.Pink.WithAlpha(0.35f)).RectTransform.AnchoredPosition = new Vector2(0f, 60f);
        ScreenKit.Line(card, "Text", "Dances and outfits for Beau", UiMetrics.HeadingSize * 0.8f, new Vector2(0f, -160f), new Vector2(860f, 90f));
        var close = ScreenKit.IconButton(card, "Close", ScreenIcons.Close, 120f, UiPalette.White, UiPalette.Ink);
        close.RectTransform.SetAnchors(Vector2.One, Vector2.One);
        close.RectTransform.AnchoredPosition = new Vector2(-20f, -20f);
        root.AddComponent(new ShopMenuScreen { closeBtn = close, moneyCounter = money });
        return root;
    }
}
