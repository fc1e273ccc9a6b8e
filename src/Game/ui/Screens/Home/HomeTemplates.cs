/*
 * Assembles the two home-visit screens from ScreenKit and UiStyle pieces, with private helpers for
 * the joystick, the coin burst and the model panels. Each build method makes its widgets first and
 * adds the screen component last, handing over the references that the component subscribes to and
 * drives. Creation order matters among siblings: the layers that catch touches over the whole safe
 * area are made before the buttons that must stay reachable above them. Nothing here fills in live
 * values; the money text and the preview models come from the screen components once they start.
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
        // Created before the bar and button, so its full-size touch area lies behind them and a
        // press on DONE does not become a drag.
        var joystick = Joystick(safe);
        var bar = ScreenKit.TopBar(safe);
        var money = ScreenKit.MoneyCounter(bar);
        var done = UiStyle.Button(safe, "Done", "DONE", ButtonStyle.Primary, 520f);
        done.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        // Half the button's height is added because the position is that of its centre, which puts
        // its lower edge three margins above the bottom.
        done.RectTransform.AnchoredPosition = new Vector2(0f, UiMetrics.Margin * 3f + ButtonStyle.Primary.Height * 0.5f);
        var hint = UiStyle.Label(safe, "Hint", "DRAG TO WALK", UiMetrics.BodySize, UiStyle.Overlay);
        hint.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        hint.RectTransform.SizeDelta = new Vector2(600f, 60f);
        // The 30 is half the label's height of 60, so the hint's lower edge sits one margin above
        // the top of the DONE button.
        hint.RectTransform.AnchoredPosition = new Vector2(0f, UiMetrics.Margin * 4f + ButtonStyle.Primary.Height + 30f);
        // The search for the coins' target starts at the money text's parent, so the text must
        // stay nested under another element; the code asserts that both the parent and a match
        // exist.
        var particles = Coins(safe, money.RectTransform.Parent!.GetComponentInChildren<RectTransform>()!);
        root.AddComponent(new HomeBuildScreen { moneyCounter = money, doneBtn = done, moneyParticles = particles, joystick = joystick });
        return root;
    }

    /// <summary>
    /// The upgrade offer. The two models are drawn under the interface, so the screen has no backdrop and no card
    /// behind them: a title card above, a button card below, and glass panels where the models stand.
    /// </summary>
    public static GameObject BuildUpgrade(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "HomeItemUpgradeScreen");
        // A transparent image over the whole safe area takes touches that miss the cards. It must
        // stay ahead of the cards in creation order, or it would cover the two buttons.
        var blocker = safe.CreateChild("Touch Blocker");
        blocker.Fill();
        blocker.GameObject.AddComponent<Image>().Color = Color.Clear;
        var bar = ScreenKit.TopBar(safe);
        var money = ScreenKit.MoneyCounter(bar);
        var top = ScreenKit.ModalCard(safe, new Vector2(940f, 210f), "UPGRADE", UiPalette.Mint);
        // The vertical layout is tuned by hand around the centre: this card spans 415 to 625, the
        // model panels -100 to 400 and the button card -530 to -130. Changing one height means
        // checking the gaps of 15 and 30 between them.
        top.AnchoredPosition = new Vector2(0f, 520f);
        var question = ScreenKit.Line(top, "Question", "A better model is ready!", UiMetrics.BodySize, new Vector2(0f, -40f), new Vector2(860f, 70f));
        question.RaycastTarget = false;
        var current = Preview(safe, "Current", "NOW", -235f);
        var better = Preview(safe, "Better", "NEW", 235f);
        // At 120 wide the arrow is broader than the gap of 70 between the panels, so it overlaps
        // each by 25 and has to be created after them.
        var arrow = ScreenKit.Line(safe, "Arrow", ">", UiMetrics.TitleSize * 1.4f, new Vector2(0f, 150f), new Vector2(120f, 140f), UiStyle.Title);
        arrow.RaycastTarget = false;
        var bottom = UiStyle.Card(safe, "Buttons", new Vector2(940f, 400f)).RectTransform;
        bottom.AnchoredPosition = new Vector2(0f, -330f);
        var upgrade = ScreenKit.WideButton(bottom, "Upgrade", "UPGRADE", ButtonStyle.Reward, 660f, 80f);
        var deny = ScreenKit.WideButton(bottom, "Deny", "NO THANKS", ButtonStyle.Secondary, 660f, -95f);
        root.AddComponent(new HomeItemUpgradeScreen
        {
            moneyCounter = money,
            upgradeBtn = upgrade,
            denyBtn = deny,
            currentItemHolder = current,
            upgradeItemHolder = better,
        });
        return root;
    }

    private static Joystick Joystick(RectTransform safe)
    {
        var area = safe.CreateChild("Joystick");
        area.Fill();
        var catcher = area.GameObject.AddComponent<Image>();
        // Invisible but still a raycast target, unlike the ring and knob below, so this area alone
        // receives the drag.
        catcher.Color = Color.Clear;
        var ring = area.CreateChild("Ring");
        ring.SizeDelta = new Vector2(JoystickRadius * 2f);
        var ringImage = ring.GameObject.AddComponent<Image>();
        ringImage.Color = UiPalette.White.WithAlpha(0.35f);
        // A corner radius of half the side turns the square into a circle: 130 for the 260 ring,
        // and 58.5 for the 117 knob below.
        ringImage.CornerRadius = JoystickRadius;
        ringImage.RaycastTarget = false;
        var knob = ring.CreateChild("Knob");
        knob.SizeDelta = new Vector2(JoystickRadius * 0.9f);
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.Color = UiPalette.White.WithAlpha(0.9f);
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
            // Coins wait hidden until HomeBuildScreen calls Play on the burst, when money is added
            // with its effect.
            coin.GameObject.SetActive(false);
            coins.Add(coin);
        }
        return holder.GameObject.AddComponent(new CoinBurst { coins = coins, target = target });
    }

    /// <summary>
    /// Makes an empty panel at the given horizontal offset. HomeItemUpgradeScreen.ShowModel puts
    /// the model in later, and leaves the panel empty when the offer has no registered template at
    /// that index.
    /// </summary>
    private static ModelPreview Preview(RectTransform parent, string name, string caption, float x)
    {
        // The card is mostly transparent because the model is drawn under the interface and has to
        // show through it.
        var panel = UiStyle.Card(parent, name, new Vector2(400f, 500f), UiPalette.White.WithAlpha(0.3f));
        panel.RaycastTarget = false;
        panel.RectTransform.AnchoredPosition = new Vector2(x, 150f);
        var label = ScreenKit.Line(panel.RectTransform, "Caption", caption, UiMetrics.HeadingSize, new Vector2(0f, -205f), new Vector2(300f, 70f), UiStyle.Title);
        label.RaycastTarget = false;
        var holder = panel.RectTransform.CreateChild("Model");
        holder.Fill(20f, 70f, 20f, 20f);
        return holder.GameObject.AddComponent(new ModelPreview());
    }
}
