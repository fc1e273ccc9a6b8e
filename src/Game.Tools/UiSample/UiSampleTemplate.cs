/*
 * Registers a builder that assembles the sample result screen in code. Build makes the canvas and
 * a safe-area child, then passes one UiSampleScreen through the top bar and card builders, which
 * store in its fields the widgets it later updates or listens to. Only then is the screen added to
 * the root object. Object names matter as well as fields, because the screen finds its level label
 * by path.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Module.Ui;
using UI.Style;
using UI.Widgets;

namespace Game.Tools.UiSample;

/// <summary>Builds the sample screen on the 1080×1920 reference layout with the shared style.</summary>
public static class UiSampleTemplate
{
    public const string Name = "UI/Samples/UiSample";

    public static void Register(Templates templates) => templates.Register(Name, Build);

    private static GameObject Build(World world)
    {
        var root = world.CreateObject("UiSampleScreen");
        root.AddComponent<CanvasScaler>();
        var canvas = root.AddComponent<Canvas>();
        ScreenTransitions.Attach(root);
        // The backdrop sits on the canvas itself and not under Safe, so the safe area does not
        // inset it.
        UiStyle.Backdrop(canvas.RectTransform);
        var safe = canvas.RectTransform.CreateChild("Safe");
        safe.Fill();
        safe.GameObject.AddComponent<SafeArea>();

        var screen = new UiSampleScreen();
        BuildTopBar(safe, screen);
        BuildCard(safe, screen);
        // Added last, with its fields already set: the screen skips null widgets silently, so a
        // missing one would leave a dead button or an unchanged label instead of an error.
        root.AddComponent(screen);
        return root;
    }

    private static void BuildTopBar(RectTransform safe, UiSampleScreen screen)
    {
        var bar = safe.CreateChild("TopBar");
        // Anchored along the whole top edge, so a width delta of 0 means full width. With the
        // pivot at the top, the negative offset lowers the bar by exactly one margin.
        bar.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0f, 150f);
        bar.AnchoredPosition = new Vector2(0f, -UiMetrics.Margin);

        var level = UiStyle.Pill(bar, "Level", new Vector2(320f, 112f), UiPalette.Cream).RectTransform;
        // The screen looks this label up as "Safe/TopBar/Level/Label" and replaces the text when
        // it is shown with a level number. Renaming any object on that path leaves this text in
        // place without an error.
        UiStyle.Label(level, "Label", "LEVEL 7", UiMetrics.HeadingSize * 0.8f);

        var counter = UiStyle.Pill(bar, "Coins", new Vector2(290f, 104f), UiPalette.White).RectTransform;
        counter.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        // 145 is half the counter's width of 290, which puts its right edge one margin in from the
        // side. Change both numbers together.
        counter.AnchoredPosition = new Vector2(-UiMetrics.Margin - 145f, 0f);
        var coin = UiStyle.Coin(counter, "Icon", 84f);
        coin.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        coin.AnchoredPosition = new Vector2(54f, 0f);
        var coins = UiStyle.Label(counter, "Amount", "0", UiMetrics.BodySize, alignment: TextAnchor.MiddleRight);
        // The coin is 84 wide and centred at 54, so it ends at 96, just where the text area
        // begins.
        coins.RectTransform.Fill(96f, 0f, 32f, 0f);
        screen.coinsLabel = coins;
        screen.coinsCounter = counter;

        var settings = UiStyle.Pill(bar, "Settings", new Vector2(UiMetrics.IconButtonSize, UiMetrics.IconButtonSize * 0.74f), UiPalette.White).RectTransform;
        settings.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        settings.AnchoredPosition = new Vector2(UiMetrics.Margin + UiMetrics.IconButtonSize * 0.5f, 0f);
        Pause(settings, UiPalette.Ink);
    }

    private static void BuildCard(RectTransform safe, UiSampleScreen screen)
    {
        var card = UiStyle.Card(safe, "Card", new Vector2(900f, 1300f)).RectTransform;
        card.AnchoredPosition = new Vector2(0f, -40f);

        var banner = UiStyle.Pill(card, "Banner", new Vector2(740f, 170f), UiPalette.Pink).RectTransform;
        banner.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // The banner is centred 10 above the card's top edge, so of its 170 height 95 stands out
        // above the card and 75 lies inside.
        banner.AnchoredPosition = new Vector2(0f, 10f);
        UiStyle.Label(banner, "Title", "GREAT RUN!", UiMetrics.TitleSize, UiStyle.Title);

        var stars = card.CreateChild("Stars");
        stars.SizeDelta = new Vector2(600f, 220f);
        stars.AnchoredPosition = new Vector2(0f, 400f);
        // The delays are 0.15 seconds apart and each star grows for 0.35, so they overlap from
        // left to right and the last one finishes at 0.75 seconds.
        Star(stars, "Left", new Vector2(-190f, -20f), 150f, 0.1f);
        Star(stars, "Middle", new Vector2(0f, 10f), 200f, 0.25f);
        Star(stars, "Right", new Vector2(190f, -20f), 150f, 0.4f);

        var subtitle = UiStyle.Label(card, "Subtitle", "You matched the goal look!", UiMetrics.BodySize);
        subtitle.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        // With both anchors at one point, the size delta is the label's real size and the offset
        // is measured from the card's centre.
        subtitle.RectTransform.SizeDelta = new Vector2(780f, 80f);
        subtitle.RectTransform.AnchoredPosition = new Vector2(0f, 240f);

        var prize = UiStyle.Pill(card, "Reward", new Vector2(560f, 170f), UiPalette.White).RectTransform;
        prize.AnchoredPosition = new Vector2(0f, 90f);
        var coin = UiStyle.Coin(prize, "Coin", 120f);
        coin.AnchoredPosition = new Vector2(-150f, 0f);
        // Fixed text that is not read from the screen's reward field, whose default is also 250;
        // keep the two equal.
        var amount = UiStyle.Label(prize, "Amount", "+250", UiMetrics.TitleSize, UiStyle.Money, TextAnchor.MiddleLeft);
        amount.RectTransform.Fill(230f, 0f, 30f, 0f);

        var meterLabel = UiStyle.Label(card, "MeterLabel", "STYLE", UiMetrics.CaptionSize, alignment: TextAnchor.MiddleLeft);
        meterLabel.RectTransform.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        meterLabel.RectTransform.SizeDelta = new Vector2(700f, 50f);
        meterLabel.RectTransform.AnchoredPosition = new Vector2(0f, -60f);
        var meter = UiStyle.ProgressBar(card, "StyleMeter", new Vector2(700f, 64f), UiPalette.Mint);
        meter.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -115f);
        // The screen starts filling this meter from its Start method, after a delay of 0.3
        // seconds.
        screen.styleMeter = meter;

        var rewardButton = UiStyle.Button(card, "Triple", "x3 COINS", ButtonStyle.Reward, 700f);
        rewardButton.RectTransform.AnchoredPosition = new Vector2(0f, -290f);
        screen.rewardButton = rewardButton;
        var continueButton = UiStyle.Button(card, "Continue", "CONTINUE", ButtonStyle.Primary, 700f);
        continueButton.RectTransform.AnchoredPosition = new Vector2(0f, -500f);
        screen.continueButton = continueButton;
    }

    private static void Star(RectTransform parent, string name, Vector2 position, float size, float delay)
    {
        var rect = parent.CreateChild(name);
        rect.SizeDelta = new Vector2(size);
        rect.AnchoredPosition = position;
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = UiIcons.Star;
        image.Color = UiPalette.Yellow;
        image.PreserveAspect = true;
        // Decoration only: it must not catch taps meant for what lies beneath.
        image.RaycastTarget = false;
        rect.GameObject.AddComponent(new AppearAnimate { startDelay = delay, scaleAnimate = true, scaleDuration = 0.35f, scaleEase = Ease.OutBack });
    }

    private static void Pause(RectTransform parent, Color color)
    {
        // Runs twice, for -1 and 1, placing bars 16 wide at -16 and 16, which leaves a gap of 16
        // between them.
        for (var i = -1; i <= 1; i += 2)
        {
            var bar = parent.CreateChild("Bar");
            bar.SizeDelta = new Vector2(16f, 52f);
            bar.AnchoredPosition = new Vector2(i * 16f, 0f);
            var image = bar.GameObject.AddComponent<Image>();
            image.Color = color;
            // Half the bar's width, which gives it fully round ends.
            image.CornerRadius = 8f;
            image.RaycastTarget = false;
        }
    }
}
