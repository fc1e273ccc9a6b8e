/*
 * Lays out two parts on one card, Fill for the gauge and Get for the full-gauge offer, and wires
 * both to a RewardScreen on the root. Only layout and starting values are set here:
 * RewardScreen.Start puts in the saved fill, the item's sprites and the advert bonus, and hides
 * the Fill buttons until the gauge animation ends. Once the gauge is full, ShowRewardPart turns
 * Fill off and Get on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;

namespace UI.Screens.Reward;

/// <summary>
/// The reward track on a card: the next home item's icon filling up with its per cent, the advert bonus and
/// continue; when full, the item's name and preview with "get it" (by advert) and "no, thanks".
/// </summary>
public static class RewardTemplate
{
    /// <summary>
    /// Other sizes follow from this one: 420 gives a 480 icon frame, a 344.4 gauge icon, a 520
    /// preview frame and a 361.2 item icon.
    /// </summary>
    public const float IconSize = 420f;

    public static GameObject Build(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "RewardScreen", backdrop: true);
        var card = ScreenKit.ModalCard(safe, new Vector2(900f, 1240f), "REWARD", UiPalette.Lilac);

        var fill = card.CreateChild("Fill");
        fill.Fill();
        var frame = UiStyle.Card(fill, "Icon Frame", new Vector2(IconSize + 60f), UiPalette.White).RectTransform;
        frame.AnchoredPosition = new Vector2(0f, 260f);
        var background = ScreenKit.Icon(frame, "Background", RewardIcons.Gift, IconSize, UiPalette.Lilac.WithAlpha(0.18f));
        // The gift is cleared because Start assigns a background only when the item's iconBG is
        // found; otherwise the image stays without a sprite.
        background.Sprite = null;
        background.CornerRadius = 40f;
        var ghost = ScreenKit.Icon(frame, "Ghost", RewardIcons.Gift, IconSize * 0.82f, Color.White.WithAlpha(0.22f));
        var icon = ScreenKit.Icon(frame, "Icon", RewardIcons.Gift, IconSize * 0.82f, Color.White);
        // Start and the fill tween set FillAmount between 0 and 1, which shows as a gauge only on
        // a filled image; the ghost has the same size so that the two pictures line up.
        icon.Type = ImageType.Filled;
        icon.FillMethod = FillMethod.Vertical;
        icon.FillAmount = 0f;
        var percent = ScreenKit.Line(fill, "Percent", "0%", UiMetrics.TitleSize * 1.2f, new Vector2(0f, -60f), new Vector2(600f, 140f));
        percent.Material = UiStyle.Title;
        percent.Color = UiPalette.White;
        ScreenKit.Line(fill, "Caption", "A new piece for your home", UiMetrics.BodySize, new Vector2(0f, -160f), new Vector2(800f, 70f));
        // Start overwrites this label through addRVText with the bonus from the gameplay settings,
        // so editing the text here does not change what an advert adds.
        var add = ScreenKit.WideButton(fill, "Add", "+20%", ButtonStyle.Reward, 660f, -300f);
        var addUnavailable = Unavailable(fill, -410f);
        var next = ScreenKit.WideButton(fill, "Continue", "CONTINUE", ButtonStyle.Primary, 660f, -500f);

        var get = card.CreateChild("Get");
        get.Fill();
        var name = ScreenKit.Line(get, "Name", "GET", UiMetrics.TitleSize * 0.9f, new Vector2(0f, 430f), new Vector2(820f, 120f), UiStyle.Title);
        name.Color = UiPalette.White;
        var holderFrame = UiStyle.Card(get, "Preview", new Vector2(IconSize + 100f), UiPalette.White).RectTransform;
        holderFrame.AnchoredPosition = new Vector2(0f, 90f);
        var holder = holderFrame.CreateChild("Holder");
        holder.SizeDelta = new Vector2(IconSize);
        // Icon and preview share the holder: ShowRewardPart hides the icon when the item's first
        // template is registered, and shows it otherwise.
        var itemIcon = ScreenKit.Icon(holder, "Icon", RewardIcons.Gift, IconSize * 0.86f, UiPalette.Lilac);
        var preview = UI.Widgets.ModelPreview.AddTo(holder);
        var getBtn = ScreenKit.WideButton(get, "Get Reward", "GET IT", ButtonStyle.Reward, 660f, -300f);
        var getUnavailable = Unavailable(get, -410f);
        var noThanks = ScreenKit.WideButton(get, "No Thanks", "NO, THANKS", ButtonStyle.Secondary, 560f, -500f);
        get.GameObject.SetActive(false);

        root.AddComponent(new RewardScreen
        {
            fillContainer = fill.GameObject,
            resultText = percent,
            iconBG = background,
            iconFill = icon,
            iconGhost = ghost,
            addRvBtn = add,
            continueBtn = next,
            addRVText = ScreenKit.LabelOf(add),
            getRewardContainer = get.GameObject,
            itemNameText = name,
            itemHolder = preview,
            itemIcon = itemIcon,
            getRewardBtn = getBtn,
            noThanksBtn = noThanks,
            rewardUnavailable = [addUnavailable, getUnavailable],
            fallbackIcon = RewardIcons.Gift,
        });
        return root;
    }

    private static Text Unavailable(RectTransform parent, float y) => ScreenKit.UnavailableNote(parent, new Vector2(0f, y));
}
