/*
 * Builds the object trees of two screens in code and wires their controls into HomeBuildScreen and
 * HomeItemUpgradeScreen, which hold the behaviour. BuildHome puts together the joystick, money
 * counter, done button, walking hint and coin burst; BuildUpgrade makes two preview panels that
 * its screen fills with models later. Each screen component is added last, with its references
 * already set, and the root object is returned to the caller.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using UI.Style;
using UI.Widgets;

namespace UI.Screens.Home;

/// <summary>
/// The home visit's screens: the money balance with flying coins, the joystick area behind everything and the done
/// button; and the upgrade offer's card with the two turning models.
/// </summary>
public static class HomeTemplates
{
    public const int CoinCount = 10;
    public const float JoystickRadius = 130f;

    public static GameObject BuildHome(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "HomeBuildScreen");
        // Created before the other controls because it fills the whole safe area and catches
        // pointers: as a later sibling it would lie over the done button and take its clicks.
        var joystick = Joystick(safe);
        var bar = ScreenKit.TopBar(safe);
        var money = ScreenKit.MoneyCounter(bar);
        var done = UiStyle.Button(safe, "Done", "DONE", ButtonStyle.Primary, 520f);
        done.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        done.RectTransform.AnchoredPosition = new Vector2(0f, UiMetrics.Margin * 3f + ButtonStyle.Primary.Height * 0.5f);
        var hint = UiStyle.Label(safe, "Hint", "DRAG TO WALK", UiMetrics.BodySize, UiStyle.Overlay);
        hint.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        hint.RectTransform.SizeDelta = new Vector2(600f, 60f);
        // The done button spans from 3 margins up to 3 margins plus its height; adding one margin
        // and half of the hint's own height of 60 puts the hint one margin above it.
        hint.RectTransform.AnchoredPosition = new Vector2(0f, UiMetrics.Margin * 4f + ButtonStyle.Primary.Height + 30f);
        // The search for the coins' target starts at the money text's parent, so it depends on how
        // ScreenKit.MoneyCounter nests that text.
        var particles = Coins(safe, money.RectTransform.Parent!.GetComponentInChildren<RectTransform>()!);
        var hintGroup = hint.GameObject.AddComponent<CanvasGroup>();
        // Lets a drag that starts on the hint reach the joystick underneath. The group itself is
        // there so HomeBuildScreen can fade the hint through its Alpha.
        hintGroup.BlocksRaycasts = false;
        root.AddComponent(new HomeBuildScreen { moneyCounter = money, doneBtn = done, moneyParticles = particles, joystick = joystick, walkHint = hintGroup });
        return root;
    }

    /// <summary>
    /// The upgrade offer, modal: over a dimmed backdrop one card holds the model standing now and the better one, each
    /// turning on an opaque panel of its own, and the buttons (with why the advert is unavailable offline).
    /// </summary>
    public static GameObject BuildUpgrade(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "HomeItemUpgradeScreen", backdrop: true);
        var bar = ScreenKit.TopBar(safe);
        var money = ScreenKit.MoneyCounter(bar);
        var card = ScreenKit.ModalCard(safe, new Vector2(960f, 1260f), "UPGRADE", UiPalette.Mint);
        card.AnchoredPosition = new Vector2(0f, -40f);
        var question = ScreenKit.Line(card, "Question", "A better model is ready!", UiMetrics.BodySize, new Vector2(0f, 440f), new Vector2(860f, 70f));
        question.RaycastTarget = false;
        // Panels 390 wide at -225 and 225 leave a gap of 60 in the middle and reach 420 to each
        // side, inside the card's half width of 480.
        var current = Preview(card, "Current", "NOW", -225f);
        var better = Preview(card, "Better", "NEW", 225f);
        // Its box is 80 wide, more than the gap of 60, so it is created after the panels to be
        // drawn over them.
        var arrow = ScreenKit.Line(card, "Arrow", ">", UiMetrics.TitleSize * 1.4f, new Vector2(0f, 110f), new Vector2(80f, 140f), UiStyle.Title);
        arrow.RaycastTarget = false;
        var upgrade = ScreenKit.WideButton(card, "Upgrade", "UPGRADE", ButtonStyle.Reward, 660f, -300f);
        var unavailable = ScreenKit.UnavailableNote(card, new Vector2(0f, -400f));
        var deny = ScreenKit.WideButton(card, "Deny", "NO THANKS", ButtonStyle.Secondary, 560f, -500f);
        root.AddComponent(new HomeItemUpgradeScreen
        {
            moneyCounter = money,
            upgradeBtn = upgrade,
            denyBtn = deny,
            currentItemHolder = current,
            upgradeItemHolder = better,
            rewardUnavailable = unavailable,
        });
        return root;
    }

    private static Joystick Joystick(RectTransform safe)
    {
        var area = safe.CreateChild("Joystick");
        area.Fill();
        var catcher = area.GameObject.AddComponent<Image>();
        // Invisible but still a raycast target, unlike the ring and knob, so a drag can start
        // anywhere in the area.
        catcher.Color = Color.Clear;
        var ring = area.CreateChild("Ring");
        ring.SizeDelta = new Vector2(JoystickRadius * 2f);
        var ringImage = ring.GameObject.AddComponent<Image>();
        ringImage.Color = UiPalette.White.WithAlpha(0.35f);
        ringImage.CornerRadius = JoystickRadius;
        ringImage.RaycastTarget = false;
        var knob = ring.CreateChild("Knob");
        knob.SizeDelta = new Vector2(JoystickRadius * 0.9f);
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.Color = UiPalette.White.WithAlpha(0.9f);
        // Half of the knob's size factor of 0.9, which keeps it round: at a radius of 130 the knob
        // is 117 wide with corners of 58.5.
        knobImage.CornerRadius = JoystickRadius * 0.45f;
        knobImage.RaycastTarget = false;
        return area.GameObject.AddComponent(new Joystick { radius = JoystickRadius, background = ring, handle = knob });
    }

    private static CoinBurst Coins(RectTransform safe, RectTransform target)
    {
        var holder = safe.CreateChild("Coin Burst");
        holder.SizeDelta = Vector2.Zero;
        var coins = new List<RectTransform>();
        for (var i = 0; i < CoinCount; i++)
        {
            var coin = UiStyle.Coin(holder, "Coin " + i, 80f);
            // Coins stay hidden until HomeBuildScreen plays the burst, when money is added with
            // the effect.
            coin.GameObject.SetActive(false);
            coins.Add(coin);
        }
        return holder.GameObject.AddComponent(new CoinBurst { coins = coins, target = target });
    }

    private static ModelPreview Preview(RectTransform parent, string name, string caption, float x)
    {
        var panel = UiStyle.Card(parent, name, new Vector2(390f, 520f), UiPalette.White);
        panel.RaycastTarget = false;
        panel.RectTransform.AnchoredPosition = new Vector2(x, 110f);
        var label = ScreenKit.Line(panel.RectTransform, "Caption", caption, UiMetrics.HeadingSize, new Vector2(0f, -210f), new Vector2(300f, 70f), UiStyle.Title);
        label.RaycastTarget = false;
        var holder = panel.RectTransform.CreateChild("Model");
        // The bottom inset of 90 keeps the model off the caption, whose top edge is 85 above the
        // panel's bottom (260 - 210 + 35).
        holder.Fill(20f, 90f, 20f, 20f);
        return ModelPreview.AddTo(holder);
    }
}
