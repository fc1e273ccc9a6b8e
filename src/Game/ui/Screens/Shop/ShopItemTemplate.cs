/*
 * Builds one shop cell in code and hands its parts to a ShopItemUI, which drives them from then
 * on. ShopTemplate registers Build under Name, and ShopMenuScreen instantiates that template for
 * each item and calls Initialize on the result. Until Initialize runs the cell holds placeholders:
 * the shop icon, a price of 0 and both tags.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using UI.Style;

namespace UI.Screens.Shop;

/// <summary>
/// The shop's item cell: a white card with the item's icon on a lilac disc, a pink ring while selected, and while
/// locked an ink veil with a coin price tag or a yellow advert tag.
/// </summary>
public static class ShopItemTemplate
{
    public const string Name = "UI/Shop/Item";
    public static readonly Vector2 Size = new(200f, 230f);

    public static GameObject Build(World world)
    {
        var root = world.CreateObject("ShopItem");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = Size;
        var radius = UiStyle.CornerRadius(Size) * 2f;

        // The ring's corner radius is larger by the same 12 units that are passed after it, which
        // keeps its curve parallel to the card's; change the two together.
        var (ring, card) = UiStyle.RingedCard(rect, "Selected", radius, radius + 12f, 12f, shadow: true);
        var face = card.RectTransform;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = card;
        button.PressedScale = UiMetrics.PressedScale;

        var disc = face.CreateChild("Disc");
        disc.SizeDelta = new Vector2(160f);
        disc.AnchoredPosition = new Vector2(0f, 18f);
        var discImage = disc.GameObject.AddComponent<Image>();
        discImage.Color = UiPalette.Lilac;
        // Half of the disc's 160 units, which rounds the square into a circle.
        discImage.CornerRadius = 80f;
        discImage.RaycastTarget = false;
        var icon = ScreenKit.Icon(disc, "Icon", ScreenIcons.Shop, 130f, UiPalette.White);

        var veil = face.CreateChild("Locked");
        veil.Fill();
        var veilImage = veil.GameObject.AddComponent<Image>();
        veilImage.Color = UiPalette.Ink.WithAlpha(0.35f);
        veilImage.CornerRadius = radius;
        // The veil covers the whole card, so it must let clicks through: a locked item is bought
        // by clicking the button beneath.
        veilImage.RaycastTarget = false;

        // Both tags share one spot, and ShopItemUI.Initialize leaves on just the one that fits the
        // item's BuyState. As children of the veil they vanish with it on unlocking.
        var price = UiStyle.Pill(veil, "Price", new Vector2(180f, 64f), UiPalette.White).RectTransform;
        price.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        price.AnchoredPosition = new Vector2(0f, 34f);
        price.GetComponent<Image>()!.RaycastTarget = false;
        var coin = UiStyle.Coin(price, "Coin", 46f);
        coin.AnchoredPosition = new Vector2(-58f, 0f);
        var priceText = UiStyle.Label(price, "Amount", "0", 40f, UiStyle.OnCard);
        // The wide left inset moves the amount clear of the coin, whose centre is 32 units from
        // the pill's left edge (90 - 58).
        priceText.RectTransform.Fill(50f, 0f, 10f, 0f);

        var advert = UiStyle.Pill(veil, "Advert", new Vector2(180f, 64f), UiPalette.Yellow).RectTransform;
        advert.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        advert.AnchoredPosition = new Vector2(0f, 34f);
        advert.GetComponent<Image>()!.RaycastTarget = false;
        ScreenKit.Icon(advert, "Play", ShopIcons.Play, 44f, UiPalette.Ink).RectTransform.AnchoredPosition = new Vector2(-50f, 0f);
        var free = UiStyle.Label(advert, "Label", "FREE", 36f, UiStyle.OnCard);
        free.RectTransform.Fill(50f, 0f, 10f, 0f);

        root.AddComponent(new ShopItemUI
        {
            button = button,
            rectTr = rect,
            iconImg = icon,
            priceText = priceText,
            selectedImg = ring,
            unlockHolder = veil.GameObject,
            buyHolder = price.GameObject,
            rvHolder = advert.GameObject,
        });
        return root;
    }
}
