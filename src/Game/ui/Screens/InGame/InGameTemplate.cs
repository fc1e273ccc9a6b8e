using System.Numerics;
using Engine.Core;
using Engine.UI;
using UI.Screens.Goal;
using UI.Style;
using UI.Widgets;

namespace UI.Screens.InGame;

/// <summary>
/// The run's screen: money, "LEVEL N" and retry along the top, the progress bar under the level label (her and her
/// rival from the start to the finish), the goal in the corner under retry, the
/// floating money labels over everything, and in debug builds a "WIN" button at the bottom left.
/// </summary>
public static class InGameTemplate
{
    public static GameObject Build(World world)
    {
        var (root, canvas, safe) = ScreenKit.Root(world, "InGameScreen");
        // The run is steered with the arrows and the pad: its buttons are for the pointer, the pause card for the keys.
        canvas.Navigable = false;
        var bar = ScreenKit.TopBar(safe);
        var money = ScreenKit.MoneyCounter(bar);
        var level = ScreenKit.LevelLabel(bar);
        var retry = ScreenKit.IconButton(bar, "Retry", ScreenIcons.Retry, ScreenKit.RoundButtonSize * 0.9f, UiPalette.White, UiPalette.Magenta);
        retry.RectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        retry.RectTransform.AnchoredPosition = new Vector2(-UiMetrics.Margin - ScreenKit.RoundButtonSize * 0.45f, 0f);

        var progress = Progress(safe);

        var cheat = UiStyle.Button(safe, "CheatWin", "WIN", ButtonStyle.Danger, 220f);
        cheat.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        cheat.RectTransform.AnchoredPosition = new Vector2(UiMetrics.Margin + 110f, UiMetrics.Margin + ButtonStyle.Danger.Height * 0.5f);

        var effects = canvas.RectTransform.CreateChild("Effects");
        effects.Fill();
        var uiEffects = effects.GameObject.AddComponent(new UIEffects { tickSprite = ScreenIcons.TickBadge, crossSprite = ScreenIcons.CrossBadge });

        root.AddComponent(progress);
        root.AddComponent(new InGameScreen
        {
            retryBtn = retry,
            moneyCounter = money,
            levelLabel = level,
            uiEffects = uiEffects,
            runProgress = progress,
            panelsHolder = safe,
            goalTemplate = GoalTemplate.Name,
            ratingTemplate = RatingTemplate.Name,
            petInGameTemplate = PetPanelTemplate.Name,
            makeupUITemplate = Makeup.MakeupPanelTemplate.Name,
            cheatBtn = cheat,
        });
        return root;
    }

    /// <summary>The width of the progress bar under the level label, and the size of its runners' markers.</summary>
    public const float ProgressWidth = 420f;
    public const float MarkerSize = 44f;

    private static RunProgress Progress(RectTransform safe)
    {
        var track = UiStyle.Pill(safe, "Progress", new Vector2(ProgressWidth, 18f), UiPalette.White).RectTransform;
        track.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        track.AnchoredPosition = new Vector2(0f, -UiMetrics.Margin - ScreenKit.TopBarHeight - 20f);
        var finish = UiStyle.Pill(track, "Finish", new Vector2(12f, 40f), UiPalette.Magenta).RectTransform;
        finish.AnchoredPosition = new Vector2(ProgressWidth * 0.5f, 0f);
        var opponent = UiStyle.Pill(track, "Rival", new Vector2(MarkerSize, MarkerSize), UiPalette.Sky).RectTransform;
        var player = UiStyle.Pill(track, "Her", new Vector2(MarkerSize, MarkerSize), UiPalette.Pink).RectTransform;
        return new RunProgress { track = track, playerMarker = player, opponentMarker = opponent };
    }
}
