using System.Numerics;
using Engine.Core;
using UI.Screens.Goal;
using UI.Style;
using UI.Widgets;

namespace UI.Screens.InGame;

/// <summary>
/// The run's screen: money, "LEVEL N" and retry along the top, the goal in the corner under retry, the
/// floating money labels over everything, and in debug builds a "WIN" button at the bottom left.
/// </summary>
public static class InGameTemplate
{
    public static GameObject Build(World world)
    {
        var (root, canvas, safe) = ScreenKit.Root(world, "InGameScreen");
        var bar = ScreenKit.TopBar(safe);
        var money = ScreenKit.MoneyCounter(bar);
        var level = ScreenKit.LevelLabel(bar);
        var retry = ScreenKit.IconButton(bar, "Retry", ScreenIcons.Retry, ScreenKit.RoundButtonSize * 0.9f, UiPalette.White, UiPalette.Magenta);
        retry.RectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        retry.RectTransform.AnchoredPosition = new Vector2(-UiMetrics.Margin - ScreenKit.RoundButtonSize * 0.45f, 0f);

        var cheat = UiStyle.Button(safe, "CheatWin", "WIN", ButtonStyle.Danger, 220f);
        cheat.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        cheat.RectTransform.AnchoredPosition = new Vector2(UiMetrics.Margin + 110f, UiMetrics.Margin + ButtonStyle.Danger.Height * 0.5f);

        var effects = canvas.RectTransform.CreateChild("Effects");
        effects.Fill();
        var uiEffects = effects.GameObject.AddComponent(new UIEffects { tickSprite = ScreenIcons.TickBadge, crossSprite = ScreenIcons.CrossBadge });

        root.AddComponent(new InGameScreen
        {
            retryBtn = retry,
            moneyCounter = money,
            levelLabel = level,
            uiEffects = uiEffects,
            panelsHolder = safe,
            goalTemplate = GoalTemplate.Name,
            ratingTemplate = RatingTemplate.Name,
            petInGameTemplate = PetPanelTemplate.Name,
            makeupUITemplate = Makeup.MakeupPanelTemplate.Name,
            cheatBtn = cheat,
        });
        return root;
    }
}
