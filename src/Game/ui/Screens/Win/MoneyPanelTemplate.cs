/*
 * Builds the win screen's money panel and returns the WinMoneyPanel that ties it together.
 * BuildRoulette makes the card with the half wheel, the arrow, the hub and both buttons;
 * BuildReceived then adds a hidden layer with the reward text and the coins. The Slices table
 * feeds each wedge's colour, its label and its boost value, so the three agree. Wheel angles are
 * degrees from straight up, positive to the left, and run from 89 down to -89. Nothing moves here:
 * the arrow and the coins are only handed to their components.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;
using UI.Widgets;
using ZarnoRoulette;

namespace UI.Screens.Win;

/// <summary>
/// The win screen's money panel on a card: a half wheel of multiplier slices with the sweeping arrow and the reward
/// in its hub, the advert button that collects the multiplied reward, the plain claim, and the coins that fly to the
/// money counter.
/// </summary>
public static class MoneyPanelTemplate
{
    /// <summary>
    /// The rim, wedges, labels, needle and arrow offset scale with this value; the hub, the buttons
    /// and the panel have fixed sizes.
    /// </summary>
    public const float WheelRadius = 300f;
    public const float SweepSeconds = 2f;
    public const int CoinCount = 12;

    /// <summary>The slices from the sweep's start (left) to its end (right).</summary>
    public static readonly (int Boost, Color Color)[] Slices =
    [
        (2, UiPalette.Lilac), (3, UiPalette.Sky), (5, UiPalette.Pink), (3, UiPalette.Sky), (2, UiPalette.Lilac),
    ];

    public static WinMoneyPanel Build(RectTransform parent, RectTransform moneyTarget)
    {
        var panel = parent.CreateChild("MoneyPanel");
        panel.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        panel.Pivot = new Vector2(0.5f, 0f);
        panel.SizeDelta = new Vector2(980f, 820f);
        panel.AnchoredPosition = new Vector2(0f, UiMetrics.Margin * 2f);

        // The roulette is built first so that the received layer, a later sibling, is drawn over
        // its card.
        var manager = BuildRoulette(panel, out var unavailable);
        var (holder, rewardItem, rewardText) = BuildReceived(panel, moneyTarget, out var coins);
        var effects = panel.GameObject.AddComponent<UIEffects>();
        return panel.GameObject.AddComponent(new WinMoneyPanel
        {
            rouletteManager = manager,
            getRewardHolder = holder,
            moneyParticles = coins,
            rewardText = rewardText,
            rewardPanel = rewardItem,
            effects = effects,
            rewardUnavailable = unavailable,
            claimText = ScreenKit.LabelOf(manager.declineBtn!),
        });
    }

    private static RouletteManager BuildRoulette(RectTransform panel, out Text unavailable)
    {
        var card = UiStyle.Card(panel, "Roulette", new Vector2(980f, 820f)).RectTransform;
        card.Fill();
        var wheel = card.CreateChild("Wheel");
        wheel.SizeDelta = new Vector2(WheelRadius * 2f);
        wheel.AnchoredPosition = new Vector2(0f, 70f);
        var rim = wheel.CreateChild("Rim");
        // 36 more in diameter than the wheel, so the rim shows 18 units beyond the slices'
        // outline.
        rim.SizeDelta = new Vector2(WheelRadius * 2f + 36f);
        var rimImage = rim.GameObject.AddComponent<Image>();
        rimImage.Color = UiPalette.Magenta;
        rimImage.Sprite = WinIcons.Disc;
        rimImage.Type = ImageType.Filled;
        rimImage.FillMethod = FillMethod.Radial360;
        // Half of a radial fill, turned by 90 degrees below so that it starts at the left and
        // covers the upper half only.
        rimImage.FillAmount = 0.5f;
        rimImage.RaycastTarget = false;
        rim.ZRotation = 90f;

        // Slightly less than a half turn, leaving one degree of rim at each end. Five slices get
        // 178 / 5 = 35.6 degrees each, and a longer table narrows them.
        var arc = 178f;
        var width = arc / Slices.Length;
        var slices = new List<RouletteElement>();
        var transforms = new List<Transform>();
        for (var i = 0; i < Slices.Length; i++)
        {
            var (boost, color) = Slices[i];
            var slice = wheel.CreateChild("Slice " + i);
            slice.SizeDelta = new Vector2(WheelRadius * 2f);
            var wedge = slice.CreateChild("Wedge");
            wedge.SizeDelta = new Vector2(WheelRadius * 2f - 8f);
            // The turn places the wedge's left edge, as the fill runs clockwise from there: 89 for
            // slice 0, 53.4 for slice 1, 17.8 for slice 2, and on to -53.4 for slice 4.
            wedge.ZRotation = arc / 2f - width * i;
            var image = wedge.GameObject.AddComponent<Image>();
            image.Color = color;
            image.Sprite = WinIcons.Disc;
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Radial360;
            // Each wedge is drawn 1.5 degrees short, 34.1 instead of 35.6, which leaves a thin gap
            // before the next one.
            image.FillAmount = (width - 1.5f) / Arrow.FULLCIRCLE;
            image.RaycastTarget = false;
            // The middle of the slice in radians, as Sin and Cos need: 71.2 degrees for slice 0
            // and 0 for the middle slice.
            var centre = (arc / 2f - width * (i + 0.5f)) * MathF.PI / 180f;
            var label = UiStyle.Label(slice, "Boost", "x" + boost, UiMetrics.HeadingSize, UiStyle.Title);
            label.RectTransform.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
            label.RectTransform.SizeDelta = new Vector2(140f, 90f);
            // Sine is negated because positive angles lie to the left. At 0.7 of the radius, 210
            // units out, slice 0's label lands near (-199, 68) and the middle one at (0, 210).
            label.RectTransform.AnchoredPosition = new Vector2(-MathF.Sin(centre), MathF.Cos(centre)) * WheelRadius * 0.7f;
            // Back to degrees, so the label leans with its slice and stands upright only in the
            // middle one.
            label.RectTransform.ZRotation = centre * 180f / MathF.PI;
            slices.Add(new RouletteElement { boost = boost, fillColor = color });
            // Kept in step with the slices list by index. The transform is the slice's, not the
            // wedge's, so the label moves along with the wedge.
            transforms.Add(slice.Transform);
        }

        var pivot = wheel.CreateChild("Arrow");
        pivot.SizeDelta = new Vector2(WheelRadius * 2f);
        pivot.GameObject.AddComponent<CanvasGroup>();
        var needle = pivot.CreateChild("Needle");
        needle.SizeDelta = new Vector2(34f, WheelRadius * 0.95f);
        var needleImage = needle.GameObject.AddComponent<Image>();
        needleImage.Color = UiPalette.Ink;
        needleImage.CornerRadius = 17f;
        needleImage.RaycastTarget = false;
        var tip = needle.CreateChild("Tip");
        // Anchored to the needle's upper end and parented to it, so the tip follows the needle.
        tip.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        tip.SizeDelta = new Vector2(58f);
        var tipImage = tip.GameObject.AddComponent<Image>();
        tipImage.Color = UiPalette.Yellow;
        tipImage.CornerRadius = 29f;
        tipImage.RaycastTarget = false;
        var arrow = pivot.GameObject.AddComponent(new Arrow { arrow = needle.Transform });

        // Created after the arrow, so the disc covers the wheel's centre and whatever part of the
        // needle lies there.
        var hub = wheel.CreateChild("Hub");
        hub.SizeDelta = new Vector2(250f);
        var hubImage = hub.GameObject.AddComponent<Image>();
        hubImage.Color = UiPalette.Cream;
        hubImage.CornerRadius = 125f;
        hubImage.RaycastTarget = false;
        hub.GameObject.AddComponent(new Shadow { EffectColor = UiPalette.Shadow, EffectDistance = new Vector2(0f, -6f), Softness = 14f });
        var coin = UiStyle.Coin(hub, "Coin", 70f);
        coin.AnchoredPosition = new Vector2(0f, 50f);
        var amount = ScreenKit.Line(hub, "Amount", "0", UiMetrics.HeadingSize, new Vector2(0f, -25f), new Vector2(230f, 80f));

        // The arrow offset of 0.47 radii, 141 units, is close to half of the needle's length of
        // 285, so check one factor when changing the other.
        var roulette = wheel.GameObject.AddComponent(new CurvedRoulette
        {
            slices = slices,
            slicesTr = transforms,
            roulette = wheel.GameObject,
            angleWheel = 180f,
            arrowDuration = SweepSeconds,
            offsetYarrow = WheelRadius * 0.47f,
            arrow = arrow,
        });

        var result = ScreenKit.WideButton(card, "Collect", "Collect! x2", ButtonStyle.Reward, 720f, -180f);
        // Leaves through the out parameter because WinMoneyPanel holds this line, not the
        // RouletteManager returned below.
        unavailable = ScreenKit.Line(card, "Unavailable", "Videos need a connection", UiMetrics.CaptionSize, new Vector2(0f, -292f), new Vector2(800f, 46f));
        unavailable.Color = UiPalette.Magenta;
        var decline = ScreenKit.WideButton(card, "Claim", "CLAIM", ButtonStyle.Secondary, 560f, -370f);
        decline.RectTransform.SizeDelta = new Vector2(560f, 110f);
        return card.GameObject.AddComponent(new RouletteManager
        {
            roulette = roulette,
            resultBtn = result,
            declineBtn = decline,
            label = ScreenKit.LabelOf(result),
            amountLabel = amount,
        });
    }

    private static (GameObject Holder, UIEffectItem Item, Text Text) BuildReceived(RectTransform panel, RectTransform moneyTarget, out CoinBurst coins)
    {
        var holder = panel.CreateChild("Received");
        holder.Fill();
        var burst = holder.CreateChild("Coins");
        burst.SizeDelta = new Vector2(10f);
        // The same position as the reward text below, so the coins' container and the text share
        // one centre.
        burst.AnchoredPosition = new Vector2(0f, 120f);
        var coinList = new List<RectTransform>();
        for (var i = 0; i < CoinCount; i++)
        {
            var coin = UiStyle.Coin(burst, "Coin " + i, 84f);
            // A coin needs both its own object and the holder active to be seen.
            coin.GameObject.SetActive(false);
            coinList.Add(coin);
        }

        // The target is passed in from outside this panel, so it has to exist before the panel is
        // built.
        coins = burst.GameObject.AddComponent(new CoinBurst { target = moneyTarget, coins = coinList });
        var item = holder.CreateChild("Reward");
        item.SizeDelta = new Vector2(600f, 200f);
        item.AnchoredPosition = new Vector2(0f, 120f);
        var group = item.GameObject.AddComponent<CanvasGroup>();
        // The reward text lies over the card, so it lets the pointer through.
        group.BlocksRaycasts = false;
        var text = UiStyle.Label(item, "Amount", "+0", UiMetrics.TitleSize * 1.4f, UiStyle.Money);
        var effect = item.GameObject.AddComponent(new UIEffectItem { rectTransform = item, canvasGroup = group, moneyText = text });
        // Hides text and coins together with one switch; WinMoneyPanel gets this object as
        // getRewardHolder.
        holder.GameObject.SetActive(false);
        return (holder.GameObject, effect, text);
    }
}
