/*
 * Builds the object tree of the makeup panel in code and hands its pieces to the components that
 * run it. Build lays out the title, progress bar, three option cards and advert note, calling
 * Option once per card, then attaches MakeupUI with references to them. Texts, prices and colours
 * set here are only initial values: MakeupUI.Activate and MakeupOptionBtn.Initialize write the
 * real ones once the level's outfit is known.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using UI.Screens.Shop;
using UI.Style;

namespace UI.Screens.Makeup;

/// <summary>
/// The makeup panel: "Put on ..." in a pill at the top with the progress bar under it, and the three variant buttons
/// along the bottom: white cards with a swatch in the variant's colour, a coin price or an advert tag.
/// </summary>
public static class MakeupPanelTemplate
{
    public const string Name = "UI/MakeupPanel";
    private static readonly Vector2 OptionSize = new(230f, 260f);

    public static GameObject Build(World world)
    {
        var root = RectTransform.Create(world, "MakeupPanel");
        root.Fill();
        var title = UiStyle.Pill(root, "Title", new Vector2(760f, 130f), UiPalette.Magenta).RectTransform;
        title.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        title.AnchoredPosition = new Vector2(0f, -260f);
        var label = UiStyle.Label(title, "Label", "Put on Lipstick", UiMetrics.HeadingSize, UiStyle.Title);
        var bar = UiStyle.ProgressBar(root, "Progress", new Vector2(760f, 70f), UiPalette.Pink);
        var barRect = bar.GetComponent<RectTransform>()!;
        barRect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        barRect.AnchoredPosition = new Vector2(0f, -380f);

        // The order matters: MakeupUI pairs each index with a way of paying (0 free, 1 money, 2
        // advert) and with the outfit's variant at that index.
        var options = new MakeupOptionBtn[3];
        // Centres fall at -290, 0 and 290; with cards 230 wide that leaves 60 between neighbours.
        for (var i = 0; i < options.Length; i++)
            options[i] = Option(root, i, (i - 1) * 290f);
        var unavailable = ScreenKit.UnavailableNote(root, Vector2.Zero, 860f);
        unavailable.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        unavailable.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        unavailable.Material = UiStyle.Overlay;
        unavailable.Color = UiPalette.White;
        // The references are set before the component is attached, because MakeupUI.Awake makes
        // one click handler per entry of options.
        root.GameObject.AddComponent(new MakeupUI { options = options, label = label, progressBar = bar, rewardUnavailable = unavailable });
        // The arrows and the stick move the tool meanwhile: Tab or the pad's shoulders pick a variant, Enter or A takes it.
        root.GameObject.AddComponent(new NavigationScope { TabOnly = true });
        return root.GameObject;
    }

    /// <summary>
    /// The index only goes into the object's name; x is the offset from the middle of the bottom
    /// edge.
    /// </summary>
    private static MakeupOptionBtn Option(RectTransform parent, int index, float x)
    {
        var rect = parent.CreateChild("Option " + index);
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.SizeDelta = OptionSize;
        rect.AnchoredPosition = new Vector2(x, 220f);
        // The ring comes back separately from the card so that SetOutline can switch it alone when
        // the selection moves.
        var (outlineImage, card) = UiStyle.RingedCard(rect, "Outline", 36f, 46f, 12f, shadow: false);
        var face = card.RectTransform;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        button.PressedScale = UiMetrics.PressedScale;

        var iconHolder = face.CreateChild("IconHolder");
        iconHolder.SizeDelta = new Vector2(150f);
        // This is the resting place that Initialize remembers. A variant with a tag lifts the icon
        // by 65, from -20 to 45, to clear the tag, and MarkApplied brings it back.
        iconHolder.AnchoredPosition = new Vector2(0f, -20f);
        // The swatch is painted white, so the preset's colour, which replaces this pink, tints it
        // exactly.
        var icon = ScreenKit.Icon(iconHolder, "Icon", MakeupIcons.Swatch, 150f, UiPalette.Pink);

        var price = UiStyle.Pill(face, "Price", new Vector2(190f, 64f), UiPalette.Cream).RectTransform;
        price.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        price.AnchoredPosition = new Vector2(0f, 44f);
        price.GetComponent<Image>()!.RaycastTarget = false;
        UiStyle.Coin(price, "Coin", 46f).AnchoredPosition = new Vector2(-62f, 0f);
        var priceText = UiStyle.Label(price, "Amount", "500", 40f, UiStyle.OnCard);
        priceText.RectTransform.Fill(50f, 0f, 10f, 0f);

        var advert = UiStyle.Pill(face, "Advert", new Vector2(190f, 64f), UiPalette.Yellow).RectTransform;
        advert.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        advert.AnchoredPosition = new Vector2(0f, 44f);
        advert.GetComponent<Image>()!.RaycastTarget = false;
        ScreenKit.Icon(advert, "Play", ShopIcons.Play, 44f, UiPalette.Ink).RectTransform.AnchoredPosition = new Vector2(-55f, 0f);
        UiStyle.Label(advert, "Label", "FREE", 36f, UiStyle.OnCard).RectTransform.Fill(50f, 0f, 10f, 0f);
        // Both tags occupy the same spot, so they start hidden and Initialize shows at most the
        // one that matches the buy state.
        price.GameObject.SetActive(false);
        advert.GameObject.SetActive(false);

        return rect.GameObject.AddComponent(new MakeupOptionBtn
        {
            button = button,
            icon = icon,
            iconHolder = iconHolder,
            buyHolder = price.GameObject,
            priceText = priceText,
            rwHolder = advert.GameObject,
            selectedOutline = outlineImage,
        });
    }
}
