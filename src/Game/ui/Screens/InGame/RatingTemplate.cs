/*
 * Builds the rating panel's object tree and hands its parts to a RatingUI component, which then
 * runs the display. Build creates a full-size root with a Holder child that carries the visible
 * parts, so RatingUI can show or hide the panel by switching that one object while its own object
 * stays active. Column makes one runner's name, total and criterion card, mirrored by a side
 * factor of 1 or -1.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using UI.Style;

namespace UI.Screens.InGame;

/// <summary>
/// The rating panel: "YOU" and the rival's name with their totals under the top bar, the goal's place between them,
/// and a criterion card per runner that grows in the middle and flies up to its runner's name.
/// </summary>
public static class RatingTemplate
{
    public const string Name = "UI/Rating";

    /// <summary>
    /// Distance of each column from the middle: Column multiplies it by side, so the player stands
    /// at x = 280 and the opponent at x = -280.
    /// </summary>
    public const float ColumnX = 280f;
    public const float NameY = 520f;
    public static readonly Vector2 CardSize = new(420f, 130f);

    public static GameObject Build(World world)
    {
        var root = RectTransform.Create(world, "Rating");
        root.Fill();
        var holder = root.CreateChild("Holder");
        holder.Fill();
        var versus = ScreenKit.Line(holder, "Versus", "VS", UiMetrics.TitleSize, new Vector2(0f, NameY), new Vector2(200f, 120f), UiStyle.Title);
        versus.RaycastTarget = false;
        var marker = holder.CreateChild("GoalMarker");
        // The marker draws nothing and needs no size; RatingUI only reads its world position and
        // passes it on through OnDisplayRating.
        marker.SizeDelta = Vector2.Zero;
        marker.AnchoredPosition = new Vector2(0f, 240f);

        var rating = new RatingUI
        {
            holder = holder.GameObject,
            playerRatingUI = Column(holder, "Player", 1f, UiPalette.Pink),
            opponentRatingUI = Column(holder, "Opponent", -1f, UiPalette.Sky),
            presetMarker = marker.Transform,
            completedSprite = ScreenIcons.TickBadge,
            uncompleteSprite = ScreenIcons.CrossBadge,
        };
        root.GameObject.AddComponent(rating);
        return root.GameObject;
    }

    private static RatingUIItem Column(RectTransform holder, string name, float side, Engine.Core.Color color)
    {
        var pill = UiStyle.Pill(holder, name + " Name", new Vector2(380f, 110f), color).RectTransform;
        pill.AnchoredPosition = new Vector2(side * ColumnX, NameY);
        var label = UiStyle.Label(pill, "Label", "", UiMetrics.HeadingSize * 0.8f, UiStyle.Title);
        var result = ScreenKit.Line(holder, name + " Result", "0 %", UiMetrics.TitleSize, new Vector2(side * ColumnX, NameY - 130f), new Vector2(380f, 120f), UiStyle.Title);

        var card = UiStyle.Card(holder, name + " Criterion", CardSize, UiPalette.White).RectTransform;
        // The card has the same x as the name pill because its flight changes only the height;
        // RatingUI.Prepare records this spot as the start for each criterion.
        card.AnchoredPosition = new Vector2(side * ColumnX, 0f);
        var group = card.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var criterion = UiStyle.Label(card, "Name", "", UiMetrics.BodySize * 0.9f, UiStyle.OnCard, TextAnchor.MiddleLeft);
        // The 130 inset keeps the text clear of the mark, which is 100 wide and centred 70 from
        // the right edge, so it reaches 120 inwards.
        criterion.RectTransform.Fill(30f, 0f, 130f, 0f);
        var resultImg = ScreenKit.Icon(card, "Mark", ScreenIcons.TickBadge, 100f, UiPalette.White);
        resultImg.RectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        resultImg.RectTransform.AnchoredPosition = new Vector2(-70f, 0f);
        return new RatingUIItem
        {
            criteriaCanvasGroup = group,
            name = label,
            resultText = result,
            criteriaDisplay = card,
            criteriaName = criterion,
            criteriaResultImg = resultImg,
        };
    }
}
