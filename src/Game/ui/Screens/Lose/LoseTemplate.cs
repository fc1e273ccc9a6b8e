/*
 * Builds the lose card's object tree in code and hands its parts to a LoseScreen component, which
 * holds the behaviour. Both advert variants are built active, and LoseScreen.OnDataSet hides one
 * according to the LoseCause. Texts set here are defaults that the level's hint may replace.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using UI.Style;

namespace UI.Screens.Lose;

/// <summary>
/// The lost level on a card: the level's lose texts with the second-chance advert button, or the revive advert
/// button after a death, a note while no advert can be shown, and retry.
/// </summary>
public static class LoseTemplate
{
    public const float ButtonWidth = 660f;

    public static GameObject Build(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "LoseScreen", backdrop: true);
        var card = ScreenKit.ModalCard(safe, new Vector2(900f, 1200f), "OH NO!", UiPalette.Coral);
        var faceDisc = card.CreateChild("Heart");
        faceDisc.SizeDelta = new Vector2(220f);
        faceDisc.AnchoredPosition = new Vector2(0f, 330f);
        var heart = faceDisc.GameObject.AddComponent<Image>();
        heart.Sprite = ScreenIcons.BrokenHeart;
        heart.PreserveAspect = true;
        heart.RaycastTarget = false;

        // Groups what belongs to a lost rating, so that one SetActive(false) after a death removes
        // the texts and their button together.
        var chance = card.CreateChild("ChancePanel");
        chance.Fill();
        // Hint texts overwrite these by index up to the shorter array: with one hint text the
        // second default stays, and a third would be dropped.
        var descriptions = new[]
        {
            ScreenKit.Line(chance, "Description 1", "So close!", UiMetrics.HeadingSize, new Vector2(0f, 150f), new Vector2(800f, 90f)),
            ScreenKit.Line(chance, "Description 2", "Your rival looked better this time.", UiMetrics.BodySize, new Vector2(0f, 70f), new Vector2(800f, 70f)),
        };
        var getChance = ScreenKit.WideButton(chance, "GetChance", "TAKE THE WIN", ButtonStyle.Reward, ButtonWidth, -110f);

        // Shares the -110 offset with the second-chance button, as only one of them remains once
        // the cause is set.
        var revive = ScreenKit.WideButton(card, "Revive", "REVIVE", ButtonStyle.Reward, ButtonWidth, -110f);
        // A child of the button, so it hides with it.
        var reviveText = ScreenKit.Line(revive.RectTransform, "Offer", "Watch a video and run on from here", UiMetrics.BodySize, new Vector2(0f, 210f), new Vector2(800f, 70f));
        reviveText.Color = UiPalette.Ink;
        var unavailable = ScreenKit.Line(card, "Unavailable", "Videos need a connection", UiMetrics.CaptionSize, new Vector2(0f, -235f), new Vector2(800f, 50f));
        unavailable.Color = UiPalette.Magenta;
        unavailable.GameObject.SetActive(false);
        var retry = ScreenKit.WideButton(card, "Retry", "RETRY", ButtonStyle.Secondary, ButtonWidth, -390f);
        // Retry is present for either cause and stays enabled when no advert can be shown.
        retry.PreferredFocus = true;

        root.AddComponent(new LoseScreen
        {
            retryBtn = retry,
            getChanceBtn = getChance,
            chancePanel = chance.GameObject,
            reviveBtn = revive,
            loseDescriptions = descriptions,
            optionBtnText = ScreenKit.LabelOf(getChance),
            rewardUnavailable = unavailable,
        });
        return root;
    }
}
