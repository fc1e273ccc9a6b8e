/*
 * Builds the node tree of the win screen's relationship part in code and hands its pieces to a
 * RelationshipDisplay, which then does the showing, hiding and filling of texts. Build calls one
 * helper for each of the three panels under a full-size root and wires their results into the
 * component's fields. No state is kept here, so each call makes a fresh tree. Sample texts set
 * here are overwritten by the display before their panel is shown.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;
using UI.Widgets;

namespace UI.Screens.Win;

/// <summary>
/// The relationship display: a status card with a heart, the stage name and the gauge; the "new stage" banner; and
/// the dialog, a speech bubble with the companion's line over the player's answers (plain, by advert with its bonus,
/// or a wordless heart).
/// </summary>
public static class RelationshipTemplate
{
    /// <summary>
    /// Fixed text on the bubble's name tag. The display gets no reference to that label, so the
    /// same name stands over each stage's line, pet levels included.
    /// </summary>
    public const string CompanionName = "Beau";

    /// <summary>
    /// The panels come first because the display's fields are filled in its initializer, before
    /// AddComponent attaches it; its Awake subscribes to the buttons it finds in those fields.
    /// </summary>
    public static RelationshipDisplay Build(RectTransform parent)
    {
        var root = parent.CreateChild("Relationship");
        root.Fill();
        var (status, statusText, bar) = BuildStatus(root);
        var unlocked = BuildUnlocked(root);
        var dialog = BuildDialog(root);
        return root.GameObject.AddComponent(new RelationshipDisplay
        {
            statusPanel = status,
            statusText = statusText,
            progressBar = bar,
            unlockedPanel = unlocked,
            dialogPanel = dialog.Panel,
            manText = dialog.ManText,
            rvPlayerText = dialog.AdvertLabel,
            continuePlayerText = dialog.ContinueLabel,
            bonusRVText = dialog.Bonus,
            dialogContinueBtn = dialog.Continue,
            heartContinueBtn = dialog.Heart,
            rvDialogBtn = dialog.Advert,
            rewardUnavailable = dialog.Unavailable,
        });
    }

    /// <summary>
    /// The text column starts 260 from the card's left edge and ends 60 from its right: 960 - 260 -
    /// 60 = 640, the gauge's width. Change these numbers together.
    /// </summary>
    private static (GameObject Panel, Text Name, ProgressBar Bar) BuildStatus(RectTransform root)
    {
        var card = UiStyle.Card(root, "Status", new Vector2(960f, 300f)).RectTransform;
        card.AnchoredPosition = new Vector2(0f, -520f);
        var heart = ScreenKit.Icon(card, "Heart", WinIcons.Heart, 190f, Color.White);
        heart.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        heart.RectTransform.AnchoredPosition = new Vector2(140f, 0f);
        var caption = UiStyle.Label(card, "Caption", "RELATIONSHIP", UiMetrics.CaptionSize, new TextMaterial("Caption", UiPalette.Magenta), TextAnchor.MiddleLeft);
        caption.RectTransform.Fill(260f, 206f, 60f, 34f);
        var name = UiStyle.Label(card, "Stage", "Friends ", UiMetrics.HeadingSize, UiStyle.OnCard, TextAnchor.MiddleLeft);
        name.RectTransform.Fill(260f, 118f, 60f, 94f);
        var bar = UiStyle.ProgressBar(card, "Gauge", new Vector2(640f, 74f), UiPalette.Pink);
        var barRect = bar.GetComponent<RectTransform>()!;
        barRect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        // With the pivot on the left edge, x = 260 places the gauge's start, not its middle, in
        // line with the texts above.
        barRect.Pivot = new Vector2(0f, 0.5f);
        barRect.AnchoredPosition = new Vector2(260f, -70f);
        bar.autoInitialize = false;
        return (card.GameObject, name, bar);
    }

    /// <summary>
    /// Sits at the same position as the status card, since the display swaps the two when a stage
    /// is reached.
    /// </summary>
    private static GameObject BuildUnlocked(RectTransform root)
    {
        var banner = UiStyle.Pill(root, "Unlocked", new Vector2(900f, 240f), UiPalette.Pink).RectTransform;
        banner.AnchoredPosition = new Vector2(0f, -520f);
        UiStyle.Label(banner, "Title", "NEW STAGE!", UiMetrics.TitleSize, UiStyle.Title);
        foreach (var side in new[] { -1f, 1f })
        {
            var heart = ScreenKit.Icon(banner, "Heart", WinIcons.Heart, 150f, Color.White);
            heart.RectTransform.AnchoredPosition = new Vector2(side * 430f, 60f);
            // The sign turns the hearts opposite ways: 18 degrees on the left (side -1), -18 on
            // the right.
            heart.RectTransform.ZRotation = -side * 18f;
        }

        return banner.GameObject;
    }

    /// <summary>
    /// Carries the dialog's parts from BuildDialog to Build, which copies them into the display.
    /// </summary>
    private sealed record Dialog(GameObject Panel, TypedText ManText, Button Advert, Text AdvertLabel, Text Bonus, Button Continue, Text ContinueLabel, Button Heart, Text Unavailable);

    private static Dialog BuildDialog(RectTransform root)
    {
        var panel = root.CreateChild("Dialog");
        panel.Fill();
        var bubble = UiStyle.Card(panel, "Bubble", new Vector2(960f, 330f), UiPalette.White).RectTransform;
        bubble.AnchoredPosition = new Vector2(0f, -250f);
        var tail = bubble.CreateChild("Tail");
        tail.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // Both anchors are one point, so this is the full size: a 70 by 70 square. Turned by 45
        // degrees and centred on the bubble's top edge, it shows a corner as the speech tail.
        tail.SizeDelta = new Vector2(70f);
        tail.AnchoredPosition = new Vector2(160f, 0f);
        tail.ZRotation = 45f;
        var tailImage = tail.GameObject.AddComponent<Image>();
        tailImage.Color = UiPalette.White;
        tailImage.CornerRadius = 8f;
        tailImage.RaycastTarget = false;
        // Puts the tail before the bubble's other children, so the name tag and the line come
        // after it.
        tail.Transform.SetSiblingIndex(0);
        var nameTag = UiStyle.Pill(bubble, "Name", new Vector2(220f, 84f), UiPalette.Sky).RectTransform;
        nameTag.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        nameTag.AnchoredPosition = new Vector2(170f, 0f);
        UiStyle.Label(nameTag, "Label", CompanionName, UiMetrics.BodySize, UiStyle.LightButtonLabel);
        var line = UiStyle.Label(bubble, "Line", "", UiMetrics.BodySize, UiStyle.OnCard);
        line.RectTransform.Fill(60f, 40f, 60f, 70f);
        line.Wrap = true;
        var typed = line.GameObject.AddComponent(new TypedText { label = line });

        var advert = ScreenKit.WideButton(panel, "Answer Advert", "", ButtonStyle.Reward, 900f, -560f);
        var bonus = UiStyle.Pill(advert.RectTransform, "Bonus", new Vector2(150f, 70f), UiPalette.Pink).RectTransform;
        bonus.SetAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f));
        bonus.AnchoredPosition = new Vector2(-40f, -6f);
        var bonusText = UiStyle.Label(bonus, "Label", "+30%", UiMetrics.CaptionSize, UiStyle.LightButtonLabel);
        // A child of the panel, not of the advert button, so the display switches it separately:
        // it appears only while that button is shown but cannot be pressed.
        var unavailable = ScreenKit.Line(panel, "Unavailable", "Videos need a connection", UiMetrics.CaptionSize, new Vector2(0f, -676f), new Vector2(800f, 46f));
        unavailable.Color = UiPalette.White;
        unavailable.Material = UiStyle.Overlay;
        var answer = ScreenKit.WideButton(panel, "Answer", "", ButtonStyle.Secondary, 900f, -770f);
        var heart = ScreenKit.IconButton(panel, "Answer Heart", WinIcons.Heart, 200f, UiPalette.White, Color.White);
        // Overlaps the advert answer's place. ShowDialog shows either the worded answers or this
        // heart, depending on whether the stage has a player phrase, so they never appear
        // together.
        heart.RectTransform.AnchoredPosition = new Vector2(0f, -600f);
        var dialog = new Dialog(panel.GameObject, typed, advert, AnswerLabel(advert), bonusText, answer, AnswerLabel(answer), heart, unavailable);
        panel.GameObject.SetActive(false);
        return dialog;
    }

    /// <summary>An answer button's label, a size smaller so that a whole sentence fits.</summary>
    private static Text AnswerLabel(Button button)
    {
        var label = ScreenKit.LabelOf(button);
        label.FontSize = UiMetrics.BodySize;
        return label;
    }
}
